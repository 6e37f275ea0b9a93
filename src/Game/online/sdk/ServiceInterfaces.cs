/*
 * Contracts between the game and the SDK's services, which callers reach through the registry's
 * slots. Requests return nothing: results come through listeners, so those are registered before
 * the first request. Only the cached token and user id are read directly.
 */
using Zorv.Sdk.Services.Authentication;
using Zorv.Sdk.Services.PlayerData;

namespace Zorv.Sdk;

/// <summary>Marks a service of the SDK.</summary>
public interface IZorvService { }

/// <summary>The registry of services.</summary>
public interface IServiceManager
{
    /// <summary>
    /// SdkManager ignores a null service, a kind without a slot such as PAYMENT, and a kind whose
    /// slot is already filled.
    /// </summary>
    void RegisterService(ServiceType serviceType, object service);
    void UnregisterService(ServiceType serviceType, object service);
}

/// <summary>Sign-in, account linking and link codes, with the cached token.</summary>
public interface IAuthenticationManager : IZorvService
{
    void RegisterAuthenticationListener(Action<string, long>? onSuccess, Action<int, string>? onFail);
    void AuthenticateAccount(AuthenticationProvider provider, string providerKey, bool isRefresh);
    string GetCachedAccessToken();
    long GetCachedUserId();
    void RegisterLinkAccountListener(Action? onSuccess, Action<int, string>? onFail);
    void LinkAccount(AuthenticationProvider provider, string providerKey);
    /// <summary>
    /// One registration covers both steps, fetching a code and signing in with one; a null listener
    /// is accepted.
    /// </summary>
    void RegisterAccountLinkCodeListener(Action<string>? onGetLinkCodeSuccess, Action<int, string>? onGetLinkCodeFail,
        Action<string, long>? onAuthenticateLinkCodeSuccess, Action<int, string>? onAuthenticateLinkCodeFail);
    void GetAccountLinkCode();
    void AuthenticateAccountLinkCode(AuthenticationProvider provider, string providerKey, string accountLinkCode);
}

/// <summary>Cloud save of one player-data object per signed-in user.</summary>
public interface IPlayerDataManager : IZorvService
{
    void RegisterListener(Action<int, object?>? onLoad, Action<int>? onSave, Action<object?, object?>? onDataConflict);
    void Initialize(int playerId);
    void LoadPlayerData();
    void SavePlayerData(object? playerData);
    /// <summary>
    /// Answers an onDataConflict call by naming the side to keep.
    /// </summary>
    void ResolveConflict(DataId selectedData);
}
