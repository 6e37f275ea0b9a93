namespace Zorv.Sdk;

/// <summary>
/// The SDK's one registry of services. Each service registers itself under its kind when it is created; callers
/// ask the slot of a kind and skip their call when it is empty. The registry holds references only.
/// </summary>
public sealed class SdkManager : IServiceManager
{
    static SdkManager? instance;
    /// <summary>The client key chosen at start-up.</summary>
    public static string clientKey = "";
    /// <summary>Whether the sandbox server is used.</summary>
    public static bool isSandbox = true;

    static SdkManager() => Nimbral.Engine.GameHost.RegisterStaticReset(ResetStatics);

    SdkManager() { }

    /// <summary>The one registry, made on first use.</summary>
    public static SdkManager Instance => instance ??= new SdkManager();

    public IAuthenticationManager? AuthenticationManager { get; private set; }
    public IAdsManager? AdsManager { get; private set; }
    public IMoreGamesManager? MoreGamesManager { get; private set; }
    public IBubbleAdManager? BubbleAdManager { get; private set; }
    public ILeaderboardManager? LeaderboardManager { get; private set; }
    public IRemoteDataManager? RemoteDataManager { get; private set; }
    public IPlayerDataManager? PlayerDataManager { get; private set; }
    public ITrackingManager? TrackingManager { get; private set; }

    /// <summary>Fills the kind's slot with the service; the first registration of a kind wins.</summary>
    public void RegisterService(ServiceType serviceType, object service)
    {
        if (service is null || !HasSlot(serviceType) || Slot(serviceType) is not null) return;
        switch (serviceType)
        {
            case ServiceType.AUTHENTICATION: AuthenticationManager = service as IAuthenticationManager; break;
            case ServiceType.ADVERTISEMENT: AdsManager = service as IAdsManager; break;
            case ServiceType.MORE_GAME: MoreGamesManager = service as IMoreGamesManager; break;
            case ServiceType.BUBBLE_ADVERTISEMENT: BubbleAdManager = service as IBubbleAdManager; break;
            case ServiceType.LEADERBOARD: LeaderboardManager = service as ILeaderboardManager; break;
            case ServiceType.REMOTE_DATA: RemoteDataManager = service as IRemoteDataManager; break;
            case ServiceType.PLAYER_DATA: PlayerDataManager = service as IPlayerDataManager; break;
            case ServiceType.TRACKING: TrackingManager = service as ITrackingManager; break;
        }
    }

    /// <summary>Empties the kind's slot, but only when it holds this very object.</summary>
    public void UnregisterService(ServiceType serviceType, object service)
    {
        if (service is null || !HasSlot(serviceType) || !ReferenceEquals(Slot(serviceType), service)) return;
        switch (serviceType)
        {
            case ServiceType.AUTHENTICATION: AuthenticationManager = null; break;
            case ServiceType.ADVERTISEMENT: AdsManager = null; break;
            case ServiceType.MORE_GAME: MoreGamesManager = null; break;
            case ServiceType.BUBBLE_ADVERTISEMENT: BubbleAdManager = null; break;
            case ServiceType.LEADERBOARD: LeaderboardManager = null; break;
            case ServiceType.REMOTE_DATA: RemoteDataManager = null; break;
            case ServiceType.PLAYER_DATA: PlayerDataManager = null; break;
            case ServiceType.TRACKING: TrackingManager = null; break;
        }
    }

    /// <summary>Stores a non-empty client key and, in every case, the sandbox flag.</summary>
    public static void Init(string? clientKey, bool isSandbox)
    {
        if (!string.IsNullOrEmpty(clientKey)) SdkManager.clientKey = clientKey;
        SdkManager.isSandbox = isSandbox;
    }

    public static bool IsSandbox() => isSandbox;

    /// <summary>The base address of the server in use.</summary>
    public string GetServerUrl() => isSandbox ? SdkManagerConstants.SERVER_SANDBOX_URL : SdkManagerConstants.SERVER_REAL_URL;

    static bool HasSlot(ServiceType kind) => kind is >= ServiceType.ADVERTISEMENT and <= ServiceType.TRACKING and not ServiceType.PAYMENT;

    object? Slot(ServiceType kind) => kind switch
    {
        ServiceType.AUTHENTICATION => AuthenticationManager,
        ServiceType.ADVERTISEMENT => AdsManager,
        ServiceType.MORE_GAME => MoreGamesManager,
        ServiceType.BUBBLE_ADVERTISEMENT => BubbleAdManager,
        ServiceType.LEADERBOARD => LeaderboardManager,
        ServiceType.REMOTE_DATA => RemoteDataManager,
        ServiceType.PLAYER_DATA => PlayerDataManager,
        ServiceType.TRACKING => TrackingManager,
        _ => null,
    };

    // A new run starts with no registry, as a new process would.
    static void ResetStatics()
    {
        instance = null;
        clientKey = "";
        isSandbox = true;
    }
}
