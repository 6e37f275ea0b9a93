namespace Zorv.Sdk.Services.PlayerData;

/// <summary>
/// The SDK's player-data service: cloud save of one object per signed-in user as numbered snapshots. The
/// local half is complete; the server load and save and the player's conflict choice are placeholders.
/// </summary>
public sealed class PlayerDataManager : Behaviour, IPlayerDataManager
{
#pragma warning disable IDE1006 // the service's long-standing static name
    static PlayerDataManager? Instance;
#pragma warning restore IDE1006

    long userId;
    string accessToken = "";
    int playerId;
    LocalDataController localDataController = null!;
    DataResolver dataResolver = null!;
    CallbackController callbackController = null!;

    public DataResolver resolver => dataResolver;

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(gameObject);
            SdkManager.Instance.RegisterService(ServiceType.PLAYER_DATA, this);
            localDataController = new LocalDataController(this, SdkKeys.Encryption());
            dataResolver = new DataResolver(this);
            callbackController = new CallbackController();
        }
        else if (Instance != this) Destroy(gameObject);
    }

    protected override void OnDestroy() => SdkManager.Instance.UnregisterService(ServiceType.PLAYER_DATA, this);

    public void RegisterListener(Action<int, object?>? onLoad, Action<int>? onSave, Action<object?, object?>? onDataConflict) =>
        callbackController.RegisterListener(onLoad, onSave, onDataConflict);

    /// <summary>Binds the service to the cached sign-in; without one, nothing changes.</summary>
    public void Initialize(int playerId)
    {
        var auth = SdkManager.Instance.AuthenticationManager;
        if (auth is null) return;
        var cachedUserId = auth.GetCachedUserId();
        var token = auth.GetCachedAccessToken();
        if (cachedUserId <= 0 || string.IsNullOrEmpty(token)) return;
        userId = cachedUserId;
        accessToken = token;
        this.playerId = playerId;
        localDataController.Load(userId, playerId);
    }

    public void LoadPlayerData()
    {
        if (!IsInitialized()) callbackController.OnLoad(DataStatusCode.NOT_INITIALIZED, localDataController.GetSnapshot());
        // A signed-in load is the server exchange, a placeholder in this build.
    }

    public void SavePlayerData(object? playerData)
    {
        if (!IsInitialized()) { callbackController.OnSave(DataStatusCode.NOT_INITIALIZED); return; }
        if (playerData is null) { callbackController.OnSave(DataStatusCode.INVALID_PARAMS); return; }
        try
        {
            // What the server save would send; that exchange is a placeholder in this build.
            localDataController.Save(playerData, userId, playerId, out _);
        }
        catch (Exception e)
        {
            Debug.LogWarning("SDK: saving player data failed (" + e.GetType().Name + ").");
            callbackController.OnSave(DataStatusCode.INVALID_PARAMS);
        }
    }

    public void ResolveConflict(DataId selectedData) { }

    public bool IsLocalDataChanged() => localDataController.IsLocalDataChanged;

    bool IsInitialized() => userId > 0 && accessToken.Length > 0;

    /// <summary>Completion of a server load: a failure reports the local snapshot with the server's code.</summary>
    public void OnLoadDataFromServer(bool isSuccess, int statusCode)
    {
        if (!isSuccess) callbackController.OnLoad(statusCode, localDataController.GetSnapshot());
    }

    /// <summary>Completion of a server save.</summary>
    public void OnSaveDataToServer(bool isSuccess, int statusCode)
    {
        if (!isSuccess) { callbackController.OnSave(statusCode); return; }
        localDataController.OnSaveDataToServerSuccess();
        callbackController.OnSave(DataStatusCode.SUCCESS);
    }
}
