namespace Zorv.Sdk.Services.PlayerData;

/// <summary>Base of the data controllers of the player-data service.</summary>
public abstract class DataController(PlayerDataManager manager)
{
    public PlayerDataManager manager { get; } = manager;
    public abstract Snapshot? GetSnapshot();
}

/// <summary>Chooses between the local and the remote snapshot.</summary>
public sealed class DataResolver(PlayerDataManager manager)
{
    public PlayerDataManager manager { get; } = manager;

    /// <summary>True when a snapshot was selected; false when the player must choose.</summary>
    public bool ResolveData(Snapshot? localSnapshot, Snapshot? remoteSnapshot, out Snapshot? selectedSnapshot)
    {
        selectedSnapshot = null;
        if (remoteSnapshot is null) { selectedSnapshot = localSnapshot; return true; }
        if (localSnapshot is null || localSnapshot.version > remoteSnapshot.version)
        {
            selectedSnapshot = localSnapshot ?? remoteSnapshot;
            return true;
        }
        if (manager.IsLocalDataChanged()) return false;
        selectedSnapshot = remoteSnapshot;
        return true;
    }
}

/// <summary>Relays results to the game's listeners; a listener's own error never reaches the service.</summary>
public sealed class CallbackController
{
    Action<int, object?>? onLoad;
    Action<int>? onSave;
    Action<object?, object?>? onDataConflict;

    public void RegisterListener(Action<int, object?>? onLoad, Action<int>? onSave, Action<object?, object?>? onDataConflict)
    {
        this.onLoad = onLoad;
        this.onSave = onSave;
        this.onDataConflict = onDataConflict;
    }

    public void OnLoad(int statusCode, Snapshot? snapshot) => Guard(onLoad is null ? null : () => onLoad(statusCode, snapshot?.data));

    public void OnSave(int statusCode) => Guard(onSave is null ? null : () => onSave(statusCode));

    public void OnDataConflict(Snapshot? localSnapshot, Snapshot? remoteSnapshot) =>
        Guard(onDataConflict is null ? null : () => onDataConflict(localSnapshot?.data, remoteSnapshot?.data));

    static void Guard(Action? call)
    {
        if (call is null) return;
        try { call(); }
        catch (Exception e) { Debug.LogWarning("SDK: a player-data listener failed and was ignored (" + e.GetType().Name + ")."); }
    }
}
