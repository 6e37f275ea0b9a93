using System.Globalization;
using Zorv.Sdk;
using Zorv.Sdk.Services.Authentication;

namespace Nimbral;

/// <summary>
/// The game's start-up sign-in through the SDK with the device's secure id. A success makes the user id the
/// game's user number and starts tracking when a tracking service exists. The token never reaches the log.
/// </summary>
public sealed class AuthenticationScript : Behaviour
{
    public AuthenticationProvider provider = AuthenticationProvider.GOOGLE;
    public string providerKey = "";

    protected override void Awake() => providerKey = GetUniqueID();

    protected override void Start()
    {
        var auth = SdkManager.Instance.AuthenticationManager;
        if (auth is null) return;
        auth.RegisterAuthenticationListener(OnAuthenticateAccountSuccess, OnAuthenticateAccountFail);
        AuthenticateAccount();
    }

    /// <summary>The device's secure id (empty where the platform gives none).</summary>
    public string GetUniqueID() => DeviceInfo.deviceUniqueIdentifier ?? "";

    public void AuthenticateAccount() => SdkManager.Instance.AuthenticationManager?.AuthenticateAccount(provider, providerKey, false);

    public void OnAuthenticateAccountSuccess(string accessToken, long userId)
    {
        Debug.Log("Signed in as user " + userId.ToString(CultureInfo.InvariantCulture) + ".");
        Constants.userID = unchecked((int)userId);
        SdkManager.Instance.TrackingManager?.Init("user " + userId.ToString(CultureInfo.InvariantCulture), userId, OnInitCompleted);
    }

    public void OnAuthenticateAccountFail(int httpStatusCode, string message) =>
        Debug.Log("OnAuthenticateAccountFail: " + httpStatusCode.ToString(CultureInfo.InvariantCulture) + " - " + message);

    public void OnInitCompleted(bool isInitSuccess)
    {
        var tracking = SdkManager.Instance.TrackingManager;
        tracking?.LogLoginEvent();
        tracking?.LogOpenAppEvent();
    }
}
