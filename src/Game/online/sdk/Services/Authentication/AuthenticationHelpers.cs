namespace Zorv.Sdk.Services.Authentication;

/// <summary>Base of the listener holders of the three sign-in flows.</summary>
public abstract class AuthenticationHelper(AuthenticationManager manager)
{
    public AuthenticationManager manager { get; } = manager;
    public TokenController tokenController => manager.tokenController;
}

/// <summary>Listeners of a sign-in with a provider key.</summary>
public sealed class AuthenticationByTokenHelper(AuthenticationManager manager) : AuthenticationHelper(manager)
{
    public Action<string, long>? onSuccess;
    public Action<int, string>? onFail;
}

/// <summary>Listeners of linking the account to a provider.</summary>
public sealed class LinkAccountHelper(AuthenticationManager manager) : AuthenticationHelper(manager)
{
    public Action? onSuccess;
    public Action<int, string>? onFail;
}

/// <summary>Listeners of the account link code flow.</summary>
public sealed class AuthenticationByCodeHelper(AuthenticationManager manager) : AuthenticationHelper(manager)
{
    public Action<string>? onGetCodeSuccess;
    public Action<int, string>? onGetCodeFail;
    public Action<string, long>? onAuthenticateCodeSuccess;
    public Action<int, string>? onAuthenticateCodeFail;
}
