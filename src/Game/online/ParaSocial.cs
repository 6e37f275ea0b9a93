using Zorv.Sdk;

namespace Nimbral;

/// <summary>Constants and live values of the social features: profile tags, share texts, countdown tables and their live state.</summary>
public static partial class ParaSocial
{
    // Profile entry tags of the social data store; the settings profile uses them as its tags.
    public const string TAG_HIGH_SCORE = "highScore";
    public const string IS_REMOVE_ADS = "isRemoveAds";
    public const string TIME_COUNT_NOW = "timeCountNow";
    public const string GIFT_NUMBER_OF_TIME = "giftNumberOfTime";
    public const string SEND_GIFT = "sendGift";
    public const string PROCESS_COUNT_TIME = "processCountTime";
    public const string TAG_RANK_CURR_PLAYER = "rankCurrPlayer";
    public const string TAG_NAME_PLAYER = "namePlayer";
    public const string TAG_ID_FB = "idfacebook";

    public const string URL_SAVE_IMG = "/AvatarMe";
    public const string URL2FB = "/picture?type=large";
    public const string LINK_CAPTION = "FANTASTIC GAME";
    public const string LINK_DESCRIPTION = "Nimbral is now on Google Play";
    public const int MAXI_ITEM = 10;
    public const int NUMBER_GIFT = 5;
    public const int TIME_SPIN = 600;

    // Deployment addresses: settings, so a build can point them elsewhere without a code change.
    public static readonly string URL1FB = GameSettings.GetAddress("socialPictureUrl");
    public static readonly string LINK_ANDROID = " Download Android: " + GameSettings.GetAddress("androidStoreUrl");
    public static readonly string LINK_IOS = " Download IOS: " + GameSettings.GetAddress("iosStoreUrl");
    public static readonly string URLIMAGE = GameSettings.GetAddress("feedShareImageUrl");

    public static readonly int[] TIME_GIFT = [120, 180, 180, 120, 300, 300];
    public static readonly int[] COST_CRYSTAL_SKIP = [0, 0, 3, 5, 5, 8, 8, 10];

    /// <summary>Delay in seconds of the "full of energy" local notification.</summary>
    public static int timeNotification = 18000;

    /// <summary>Seconds of a timed plane upgrade by plane level (index 0 to 7).</summary>
    public static int[] TIME_UPGRADE = [0, 0, 180, 300, 300, 420, 420, 600];

    /// <summary>Seconds already counted on a timed plane upgrade.</summary>
    public static float timeCountUpgrade;

    /// <summary>Seconds counted towards the current online-gift slot and towards the next free spin.</summary>
    public static float timeCountNow, timeCountNowSpin;
    public static int giftNumberOfTime;
    public static bool processCountTime = true, sendGift, hasReceiveGift;
    public static int highScore = 10101;
    public static int rankCurrPlayer, rankNow = 99;
    public static bool checkLeaderBoardSpecial, isRemoveAds;
    public static string id_fb = "";
    public static string name_player = DEFAULT_NAME;
    public const string DEFAULT_NAME = "Nimbral";

    /// <summary>Puts the live values back to their first state, as a new process would have them.</summary>
    internal static void ResetStatics()
    {
        timeNotification = 18000;
        TIME_UPGRADE = [0, 0, 180, 300, 300, 420, 420, 600];
        timeCountUpgrade = 0f;
        timeCountNow = timeCountNowSpin = 0f;
        giftNumberOfTime = 0;
        processCountTime = true;
        sendGift = hasReceiveGift = checkLeaderBoardSpecial = isRemoveAds = false;
        highScore = 10101;
        rankCurrPlayer = 0;
        rankNow = 99;
        id_fb = "";
        name_player = DEFAULT_NAME;
    }
}
