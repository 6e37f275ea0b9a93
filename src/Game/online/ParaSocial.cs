namespace Nimbral;

/// <summary>Constants and live values of the social features.</summary>
public static partial class ParaSocial
{
    // Profile entry tags of the social data store; the settings profile uses them as its tags.
    public const string TAG_HIGH_SCORE = "highScore";
    public const string IS_REMOVE_ADS = "isRemoveAds";
    public const string TIME_COUNT_NOW = "timeCountNow";
    public const string GIFT_NUMBER_OF_TIME = "giftNumberOfTime";
    public const string SEND_GIFT = "sendGift";
    public const string PROCESS_COUNT_TIME = "processCountTime";

    /// <summary>Delay in seconds of local notification 1.</summary>
    public static int timeNotification = 18000;

    /// <summary>Seconds of a timed plane upgrade by plane level (index 0 to 7).</summary>
    public static int[] TIME_UPGRADE = [0, 0, 180, 300, 300, 420, 420, 600];

    /// <summary>Seconds already counted by the social countdown of the timed plane upgrade.</summary>
    public static float timeCountUpgrade;

    /// <summary>Seconds left on the online-gift and the free-spin countdowns.</summary>
    public static float timeCountGift, timeCountSpin;
    public static int giftNumberOfTime;
    /// <summary>A gift waits to be sent; the gift countdown runs; the adverts are removed.</summary>
    public static bool isSendGift, isProcessCountTime, isRemoveAds;
    public static int highScore;

    /// <summary>Puts the live values back to their first state, as a new process would have them.</summary>
    internal static void ResetStatics()
    {
        timeNotification = 18000;
        TIME_UPGRADE = [0, 0, 180, 300, 300, 420, 420, 600];
        timeCountUpgrade = 0f;
        timeCountGift = timeCountSpin = 0f;
        giftNumberOfTime = 0;
        isSendGift = isProcessCountTime = isRemoveAds = false;
        highScore = 0;
    }
}
