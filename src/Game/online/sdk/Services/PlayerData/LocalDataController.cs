using System.Globalization;
using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk.Services.PlayerData;

/// <summary>
/// The latest local snapshot of the signed-in user, kept in an encrypted entry with a flag that says whether
/// it changed since the last exchange with the server.
/// </summary>
public sealed class LocalDataController(PlayerDataManager manager, DataEncryption dataEncryption) : DataController(manager)
{
    public DataEncryption dataEncryption { get; } = dataEncryption;
    StringProfileData? cachedPlayerData;
    BoolProfileData? isLocalDataChanged;
    Snapshot? localSnapshot;

    public override Snapshot? GetSnapshot() => localSnapshot;

    public bool IsLocalDataChanged => isLocalDataChanged?.data ?? false;

    /// <summary>Opens the user's two entries (writing their defaults when missing) and reads the snapshot.</summary>
    public void Load(long userId, int playerId)
    {
        var id = userId.ToString(CultureInfo.InvariantCulture);
        cachedPlayerData = new StringProfileData(PlayerDataConstants.CACHED_PLAYER_DATA_KEY + id, "", dataEncryption);
        isLocalDataChanged = new BoolProfileData(PlayerDataConstants.IS_LOCAL_DATA_CHANGED_KEY + id, true, dataEncryption);
        localSnapshot = ConvertToSnapshot(cachedPlayerData.data, userId, playerId);
    }

    /// <summary>Makes and caches a new version; false (and nothing to send) when the data did not change.</summary>
    public bool Save(object playerData, long userId, int playerId, out string? dataToSave)
    {
        dataToSave = null;
        var snapshot = CreateNewSnapshot(playerData, userId, playerId);
        if (snapshot is null) return false;
        dataToSave = SaveToCache(snapshot, true);
        return true;
    }

    public void Resolve(Snapshot? selectedSnapshot) => SaveToCache(selectedSnapshot, false);

    public void OnLoadDataFromServerSuccess(Snapshot? selectedSnapshot)
    {
        if (selectedSnapshot is null || ReferenceEquals(selectedSnapshot, localSnapshot)) return;
        localSnapshot = selectedSnapshot;
        SaveToCache(selectedSnapshot, false);
    }

    public void OnSaveDataToServerSuccess() => isLocalDataChanged?.Set(false);

    Snapshot? CreateNewSnapshot(object playerData, long userId, int playerId)
    {
        if (localSnapshot is not null && !CompareWithLocalData(playerData, localSnapshot.data)) return null;
        return new Snapshot { userId = userId, playerId = playerId, data = playerData, version = localSnapshot is null ? 1 : localSnapshot.version + 1 };
    }

    string SaveToCache(Snapshot? snapshot, bool isDataChanged)
    {
        if (snapshot is null) return "";
        var text = snapshot.ToJson();
        if (cachedPlayerData is not null && !string.Equals(text, cachedPlayerData.data, StringComparison.Ordinal))
        {
            localSnapshot = snapshot;
            cachedPlayerData.Set(text);
        }
        isLocalDataChanged?.Set(isDataChanged);
        return text;
    }

    /// <summary>True when the two objects serialise to different texts.</summary>
    static bool CompareWithLocalData(object? newData, object? localData) =>
        !string.Equals(DataText(newData), DataText(localData), StringComparison.Ordinal);

    static string DataText(object? data)
    {
        if (data is null) return "";
        try { return Snapshot.DataJson(data); }
        catch (FormatException) { return ""; }
    }

    static Snapshot? ConvertToSnapshot(string? data, long userId, int playerId)
    {
        if (string.IsNullOrEmpty(data)) return null;
        var snapshot = Snapshot.FromJson(data);
        return snapshot is not null && snapshot.IsValid(userId, playerId) ? snapshot : null;
    }
}
