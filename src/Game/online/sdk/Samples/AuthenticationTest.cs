/*
 * Exercises the sign-in, account-linking and link-code calls of the SDK's authentication service.
 * Start hands the service one set of callbacks, the public methods then send requests with the
 * values in the fields, and outcomes come back only through those callbacks. The success callbacks
 * write the token, user id and link code back into the same fields, so a code that was fetched
 * feeds the next AuthenticateAccountLinkCode. SampleLog formats the failures for this sample and
 * the player-data one.
 */
using System.Globalization;
using Zorv.Sdk.Services.Authentication;

namespace Zorv.Sdk.Samples;

/// <summary>Sample: drives the authentication service from buttons and logs each result (never a token or code).</summary>
public sealed class AuthenticationTest : Behaviour
{
    public AuthenticationProvider provider = AuthenticationProvider.GOOGLE;
    public string providerKey = "1000";
    public string accessToken = "";
    public long userId;
    public string accountLinkCode = "";

    /// <summary>
    /// Looked up on each use, so a call follows whatever the registry holds at that moment and does
    /// nothing while the slot is empty.
    /// </summary>
    static IAuthenticationManager? Service => SdkManager.Instance.AuthenticationManager;

    protected override void Start()
    {
        var auth = Service;
        if (auth is null) return;
        auth.RegisterAuthenticationListener(OnAuthenticateAccountSuccess, OnAuthenticateAccountFail);
        auth.RegisterLinkAccountListener(OnLinkAccountSuccess, OnLinkAccountFail);
        // A verified link code ends in a sign-in too, so it shares the sign-in callbacks and fills
        // the same fields.
        auth.RegisterAccountLinkCodeListener(OnGetLinkCodeSuccess, OnGetLinkCodeFail, OnAuthenticateAccountSuccess, OnAuthenticateAccountFail);
    }

    public void AuthenticateAccount() => Service?.AuthenticateAccount(provider, providerKey, false);
    public void LinkAccount() => Service?.LinkAccount(provider, providerKey);
    public void GetAccountLinkCode() => Service?.GetAccountLinkCode();
    public void AuthenticateAccountLinkCode() => Service?.AuthenticateAccountLinkCode(provider, providerKey, accountLinkCode);
    public void PrintAuthenticationInfo() => Debug.Log("User Id: " + userId.ToString(CultureInfo.InvariantCulture));

    void OnAuthenticateAccountSuccess(string accessToken, long userId)
    {
        this.accessToken = accessToken;
        this.userId = userId;
        Debug.Log("OnAuthenticateAccountSuccess: userId=" + userId.ToString(CultureInfo.InvariantCulture));
    }

    void OnAuthenticateAccountFail(int code, string message) => Debug.Log(SampleLog.Failure("OnAuthenticateAccountFail: ", code, message));
    void OnLinkAccountSuccess() => Debug.Log("OnLinkAccountSuccess");
    void OnLinkAccountFail(int code, string message) => Debug.Log(SampleLog.Failure("OnLinkAccountFail: ", code, message));

    void OnGetLinkCodeSuccess(string code)
    {
        accountLinkCode = code;
        Debug.Log("OnGetLinkCodeSuccess: a link code arrived");
    }

    void OnGetLinkCodeFail(int code, string message) => Debug.Log(SampleLog.Failure("OnGetLinkCodeFail: ", code, message));
}

/// <summary>How the samples write a failure: its name, the status code, " - " and the message.</summary>
internal static class SampleLog
{
    /// <summary>
    /// For example, name "OnLinkAccountFail: ", code 408 and message "timeout" give
    /// "OnLinkAccountFail: 408 - timeout"; the name brings its own separator.
    /// </summary>
    public static string Failure(string name, int code, string message) => name + code.ToString(CultureInfo.InvariantCulture) + " - " + message;
}
