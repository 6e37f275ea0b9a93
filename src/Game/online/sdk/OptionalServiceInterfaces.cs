using System.Text.Json.Serialization;

namespace Zorv.Sdk;

/// <summary>Event tracking (no implementation in this build; its slot stays empty).</summary>
public interface ITrackingManager : IZorvService
{
    void Init(string accountName, long accountId, Action<bool>? onInitCompleted);
    void Stop();
    void LogOpenAppEvent();
    void LogLoginEvent();
    void LogPaymentEvent(int amount);
    void LogEvent(int actionType, string typeExtend, int amount);
}

/// <summary>Server leaderboards (no implementation in this build).</summary>
public interface ILeaderboardManager : IZorvService
{
    void RegisterListener(Action? onSaveSuccess, Action<int, string>? onSaveFail, Action<List<LeaderboardDocument>>? onLoadSuccess, Action<int, string>? onLoadFail);
    void LoadLeaderboard(string leaderboardId, int offset, int limit, bool isRefresh);
    void SavePlayerLeaderboardData(List<string> leaderboardIds, long userId, string userName, long value, string location);
}

/// <summary>Remote configuration values (no implementation in this build).</summary>
public interface IRemoteDataManager : IZorvService
{
    void LoadRemoteData(string key, Action<string, string>? onLoadSuccess, string defaultData);
}

/// <summary>Interstitial and banner adverts (no implementation in this build).</summary>
public interface IAdsManager : IZorvService
{
    void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward);
    void LoadInterstitial(int adsId, bool isRefresh);
    bool ShowInterstitial(int adsId);
    bool HideInterstitial(int adsId);
    bool IsInterstitialLoaded(int adsId);
    bool OnBack();
    void RegisterBannerListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication);
    bool ShowBanner(int bannerId);
    bool HideBanner(int bannerId);
    int GetBannerWidth();
    int GetBannerHeight();
}

/// <summary>The floating advert bubble (no implementation in this build).</summary>
public interface IBubbleAdManager
{
    void RegisterListener(Action? onLoaded, Action<int, string>? onFailedToLoad, Action? onOpened, Action? onClosed, Action? onLeavingApplication);
    void LoadBubbleAd(bool isRefresh);
    bool ShowBubbleAd();
    bool HideBubbleAd();
    bool IsBubbleAdShowing();
    bool IsBubbleAdLoading();
    bool OnBack();
}

/// <summary>The makers' other games (no implementation in this build).</summary>
public interface IMoreGamesManager : IZorvService
{
    void RegisterListener(Action? onLoaded, Action<int, string>? onFailedToLoad, Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward);
    void LoadMoreGames(int offset, int limit, bool isRefresh);
    bool ShowMoreGames();
    bool HideMoreGames();
    bool IsMoreGamesShowing();
    bool IsMoreGamesLoading();
    bool OnBack();
}

/// <summary>One leaderboard entry as the server exchanges it.</summary>
public sealed class LeaderboardDocument
{
    [JsonPropertyName("user_id")] public long UserId { get; set; }
    [JsonPropertyName("user_name")] public string UserName { get; set; } = "";
    [JsonPropertyName("value")] public long Value { get; set; }
    [JsonPropertyName("location")] public string Location { get; set; } = "";
}
