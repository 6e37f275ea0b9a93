using Zorv.Sdk;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral;

/// <summary>
/// The game's bridge to the SDK's player-data service: binds it to the game's user number when started,
/// hands it the save record, and forwards loads and conflict choices. Without the service it does nothing.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    /// <summary>The side that <see cref="ResolveConflict"/> passes on.</summary>
    public DataId selectedData = DataId.LOCAL;

    static IPlayerDataManager? Service => SdkManager.Instance.PlayerDataManager;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start() => Service?.Initialize(Constants.userID);

    /// <summary>Asks for the saved record; the answer goes to the service's load listener.</summary>
    public void LoadData() => Service?.LoadPlayerData();

    /// <summary>Hands the service a record of the progress stored now.</summary>
    public void SaveData()
    {
        var service = Service;
        if (service is null) return;
        service.SavePlayerData(PlayerData.FromSavedProfile());
    }

    public void ResolveConflict() => Service?.ResolveConflict(selectedData);
}
