/*
 * Exercises cloud save together with the sign-in it depends on. Start registers the listeners and
 * builds the record to save; a successful sign-in then initializes the player-data service with
 * playerId, after which the load, save and conflict methods can be tried. Data arrives in the
 * callbacks as untyped objects, which Parse turns into PlayerDataTest before they are logged.
 */
using System.Globalization;
using Zorv.Sdk.Services.Authentication;
using Zorv.Sdk.Services.PlayerData;

namespace Zorv.Sdk.Samples;

/// <summary>The sample's player-data record.</summary>
[Serializable]
public sealed class PlayerDataTest
{
    public int LevelMax;
}

/// <summary>Sample: drives the player-data service from buttons and logs each result.</summary>
public sealed class PlayerDataManagerTest : Behaviour
{
    public int playerId;
    public int testLevel;
    public DataId selectedData = DataId.LOCAL;
    public AuthenticationProvider authenticationProvider = AuthenticationProvider.GOOGLE;
    public string providerKey = "";
    public PlayerDataTest defaultData = new();

    static IPlayerDataManager? Data => SdkManager.Instance.PlayerDataManager;
    static IAuthenticationManager? Auth => SdkManager.Instance.AuthenticationManager;

    protected override void Start()
    {
        Data?.RegisterListener(OnLoad, OnSave, OnDataConflict);
        // AuthenticationManager keeps a single pair of sign-in listeners, so this replaces a pair
        // registered earlier, such as that of AuthenticationTest.
        Auth?.RegisterAuthenticationListener(OnAuthenticateAccountSuccess, OnAuthenticateAccountFail);
        // Copies testLevel once: with testLevel 7, SaveData sends LevelMax 7 even if testLevel
        // changes later. Only a change to defaultData itself alters what is saved.
        defaultData = new PlayerDataTest { LevelMax = testLevel };
    }

    public void LoadData() => Data?.LoadPlayerData();
    public void SaveData() => Data?.SavePlayerData(defaultData);
    public void ResolveConflict() => Data?.ResolveConflict(selectedData);
    public void AuthenticateAccount() => Auth?.AuthenticateAccount(authenticationProvider, providerKey, false);

    void OnAuthenticateAccountSuccess(string accessToken, long userId)
    {
        Debug.Log("OnAuthenticateAccountSuccess: userId=" + userId.ToString(CultureInfo.InvariantCulture));
        // Runs only after sign-in because saves belong to the signed-in user.
        Data?.Initialize(playerId);
    }

    void OnAuthenticateAccountFail(int code, string message) => Debug.Log(SampleLog.Failure("OnAuthenticateAccountFail: ", code, message));

    void OnLoad(int statusCode, object? data)
    {
        var record = Parse(data);
        // "null" is logged both when no data came and when Parse could not read it.
        Debug.Log("OnLoad: playerData=" + (record is null ? "null" : JsonUtility.ToJson(record)));
    }

    void OnSave(int statusCode) => Debug.Log("OnSave: Status Code=" + statusCode.ToString(CultureInfo.InvariantCulture));

    void OnDataConflict(object? localData, object? remoteData)
    {
        Debug.Log("Data conflict");
        Debug.Log("Local: " + JsonUtility.ToJson(Parse(localData)));
        Debug.Log("Remote: " + JsonUtility.ToJson(Parse(remoteData)));
    }

    static PlayerDataTest? Parse(object? data)
    {
        if (data is null) return null;
        // Only a FormatException counts as unreadable data and yields null; other exceptions pass
        // to the caller.
        try { return JsonUtility.FromJson<PlayerDataTest>(Snapshot.DataJson(data)); }
        catch (FormatException) { return null; }
    }
}
