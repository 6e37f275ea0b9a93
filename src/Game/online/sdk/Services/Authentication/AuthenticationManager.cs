/*
 * Keeps one authentication service alive across scenes and offers it to callers through the
 * SdkManager registry. Awake claims the static instance, registers the service and creates the
 * three listener holders and the token cache; the other members use those objects, so Awake must
 * have run first. Each Register method overwrites the listeners of its flow, leaving one set per
 * flow.
 */
namespace Zorv.Sdk.Services.Authentication;

/// <summary>
/// The SDK's authentication service: holds the listeners of its flows and the token cache. The server
/// exchanges are placeholders in this build: they take their arguments and return without an answer.
/// </summary>
public sealed class AuthenticationManager : Behaviour, IAuthenticationManager
{
    public static AuthenticationManager? instance;

    public TokenController tokenController = null!;
    public AuthenticationByTokenHelper authenByTokenHelper = null!;
    public LinkAccountHelper linkAccountHelper = null!;
    public AuthenticationByCodeHelper authenByCodeHelper = null!;

    protected override void Awake()
    {
        // The first object to wake becomes the service; a later one destroys its own game object
        // and leaves its helper fields unset.
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
            SdkManager.Instance.RegisterService(ServiceType.AUTHENTICATION, this);
            authenByTokenHelper = new AuthenticationByTokenHelper(this);
            linkAccountHelper = new LinkAccountHelper(this);
            authenByCodeHelper = new AuthenticationByCodeHelper(this);
            // The constructor loads the stored sign-in, so the cached token and user id are
            // available as soon as Awake ends.
            tokenController = new TokenController();
        }
        else if (instance != this) Destroy(gameObject);
    }

    /// <summary>
    /// Also runs for a destroyed duplicate, harmlessly: the registry empties the slot only when it
    /// holds this same object.
    /// </summary>
    protected override void OnDestroy() => SdkManager.Instance.UnregisterService(ServiceType.AUTHENTICATION, this);

    public void RegisterAuthenticationListener(Action<string, long>? onSuccess, Action<int, string>? onFail)
    {
        // Plain assignment, not +=, so a second caller displaces the first, and passing null
        // removes a listener.
        authenByTokenHelper.onSuccess = onSuccess;
        authenByTokenHelper.onFail = onFail;
    }

    public void AuthenticateAccount(AuthenticationProvider provider, string providerKey, bool isRefresh) { }

    /// <summary>
    /// Returns the token without checking its expiry; TokenController.IsTokenValid makes that
    /// check. Empty text means no token is cached.
    /// </summary>
    public string GetCachedAccessToken() => tokenController.accessToken;

    /// <summary>
    /// Zero means no user id is cached or the stored one could not be parsed.
    /// </summary>
    public long GetCachedUserId() => tokenController.userId;

    public void RegisterLinkAccountListener(Action? onSuccess, Action<int, string>? onFail)
    {
        linkAccountHelper.onSuccess = onSuccess;
        linkAccountHelper.onFail = onFail;
    }

    public void LinkAccount(AuthenticationProvider provider, string providerKey) { }

    public void RegisterAccountLinkCodeListener(Action<string>? onGetLinkCodeSuccess, Action<int, string>? onGetLinkCodeFail,
        Action<string, long>? onAuthenticateLinkCodeSuccess, Action<int, string>? onAuthenticateLinkCodeFail)
    {
        authenByCodeHelper.onGetCodeSuccess = onGetLinkCodeSuccess;
        authenByCodeHelper.onGetCodeFail = onGetLinkCodeFail;
        authenByCodeHelper.onAuthenticateCodeSuccess = onAuthenticateLinkCodeSuccess;
        authenByCodeHelper.onAuthenticateCodeFail = onAuthenticateLinkCodeFail;
    }

    public void GetAccountLinkCode() { }

    public void AuthenticateAccountLinkCode(AuthenticationProvider provider, string providerKey, string accountLinkCode) { }
}
