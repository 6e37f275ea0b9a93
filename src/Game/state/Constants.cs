/*
 * Declares the mutable state that the game's screens and battle share, together with the
 * preference keys and time limits that go with it. The type initialiser fills the fields through
 * SetInitialValues, so code can use them without a setup call. Changing a field saves nothing by
 * itself: AddCoin, AddScore and IncreaseHit work on these numbers, and methods such as SaveCoin
 * and SaveHighScore later hand them to the setters that store them. PlayerPrefController loads the
 * energy and the day's counters at start and writes the counters back on leaving, and
 * DailyMissionInfo copies those counters into the missions' progress.
 */
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>
/// The game's process-wide state: the menus' selection, the wallet in memory, the running battle, the day's
/// mission counters, cached preference flags and flow flags between screens. Masked fields hold one masked
/// number for the whole run: users set and read its Value and never replace the object.
/// Initial values are set in <see cref="SetInitialValues"/> (a new host starts from them again).
/// </summary>
public static partial class Constants
{
    public static bool LevelFull;
    public static bool PlaneFull;
    public static bool isTutorialPause;
    public static bool isTutorialTouch;
    public static bool isShowAnim;
    public static bool isX2Reward;
    public static bool isSaveMe;
    public static bool isCheckLike;
    public static bool isCheckFollow;
    public static bool isShowSpinWheel;
    public static bool isReduce10Percent;
    public static bool isRestartFire;
    public static string language;
    public static RewardedAdsType TypeTabTop;
    public static int isInviteEnergy;
    public static int isInviteG;
    public static int isInviteCrystal;
    public static int isShareFb;
    public static int isShareTwitter;
    public static int isShareTwitterImage;
    public static int isShareFbImage;
    public static int currentLevelPlane;
    public static int countWin;
    public static SecuredInt levelMissile;
    public static SecuredInt levelSupport;
    public static SecuredInt levelShield;
    public static string[]? listTip;
    public static string[]? listSlogan;
    public static string[]? listMapName;
    public static int countRateGame;
    public static bool isShareFromCaptureScreenShot;
    public static bool isGamePaused;
    public static bool isFire;
    public static bool isUpdate;
    public static int buyMoreItem;
    public static bool won;
    public static bool lose;
    public static int loseCount;
    public static int levelLose;
    public static bool isLoadData;
    public static bool isLoadAchievement;
    public static float isShake;
    public static SecuredFloat currentFireRate;
    public static SecuredFloat currentSubFireRate;
    public static SecuredFloat currentSpeedAtt;
    public static int controlType;
    public static int countSpin;
    /// <summary>
    /// Score of the running battle, raised by AddScore and compared by SaveHighScore with the
    /// level's stored best. The HUD text splits it by thousands, so 1234567 reads "001 234 567".
    /// </summary>
    public static SecuredInt lastscore;
    /// <summary>
    /// Gold in memory. AddCoin changes this number without calling SetGold; SaveCoin passes the
    /// whole amount on, not the gain.
    /// </summary>
    public static SecuredInt lastCoin;
    public static SecuredInt lastCrystal;
    public static SecuredInt currentCoin;
    public static SecuredInt currentCrystal;
    /// <summary>
    /// Scratch total, rebuilt from 0 by GetStar and GetAllStarLevel, so it holds the range last
    /// asked for. With 3, 2 and 1 stars on levels 1 to 3, GetAllStarLevel(2) leaves 5 here.
    /// </summary>
    public static SecuredInt countStar;
    /// <summary>
    /// Kill streak shown on the HUD. IncreaseHit raises it together with totalHit, but passes this
    /// number to the display.
    /// </summary>
    public static int hit;
    public static SecuredInt totalHit;
    public static int countNotifiAchievement;
    /// <summary>
    /// SaveItem stores this stock and the two below together, and skips all three while
    /// currentLevel is 1.
    /// </summary>
    public static SecuredInt totalRocketClick;
    public static SecuredInt totalShieldClick;
    public static SecuredInt totalSupportClick;
    public static SecuredInt dmgRocket;
    public static SecuredFloat speedRocket;
    public static SecuredInt dmgSupport;
    public static SecuredFloat speedSupport;
    public static SecuredInt shield;
    public static int boss4State;
    public static int boss3State;
    public static SecuredInt totalSaveMe;
    public static bool isReceive50;
    public static int countMiniBoss;
    public static int countBoss;
    public static bool isMoveMap;
    public static SecuredInt currentPlane;
    public static SecuredInt attackPlane;
    public static SecuredInt defendPlane;
    public static SecuredInt energyPlane;
    public static SecuredFloat speedAttPlane;
    /// <summary>
    /// PlayerPrefController fills this from GetEnergy at start, then compares it with the
    /// regeneration cap on each Update.
    /// </summary>
    public static SecuredInt energyToPlay;
    /// <summary>
    /// Counts from 1, while stars and best scores are stored from index 0: level 1 uses index 0 and
    /// level 60 uses index 59, the last one SaveHighScore adds to the total.
    /// </summary>
    public static SecuredInt currentLevel;
    public static float delayBossAtt;
    public static int loginDayInRow;
    public static int loginDayInRowOffer;
    /// <summary>
    /// The daily-offer mission takes this number as its done count, so 1 completes a mission that
    /// asks for 1. It is not among the counters that SaveMissionData writes.
    /// </summary>
    public static int isGetBonusToday;
    public static SecuredInt countSaveMe;
    public static SecuredInt useRocket;
    public static SecuredInt useSupport;
    public static SecuredInt useShield;
    public static SecuredInt useNukeBomb;
    public static SecuredInt currentTotalEnemy;
    public static DailyMissionTemplate[]? dailyMissionTempList;
    public static DailyMissionRewardTempalte[]? dailyMissionRewardTempList;
    /// <summary>
    /// When this is null or empty, SaveMissionToPlayerPrefs leaves the stored missions as they are.
    /// </summary>
    public static DailyMissionInfo[]? todayMissions;
    public static bool isMissionLoaded;
    public static int missionCompletedToday;
    /// <summary>
    /// This field and the others listed in PlayerPrefController.dayCounters are stored under their
    /// own names through nameof. Renaming one changes its preference key, and the count saved under
    /// the old name is no longer read.
    /// </summary>
    public static int getTodayMissionReward;
    public static int levelCompleteToday;
    public static int socialFriendInviteToday;
    public static int socialShareToday;
    public static int enemyDestroyedToday;
    public static int upgradeShipToday;
    public static int energyUsedToday;
    public static int screenshotTakenToday;
    /// <summary>
    /// The one masked number among the stored day counters, so it is loaded and saved through
    /// Value.
    /// </summary>
    public static SecuredInt onlineGiftOpenedToday;
    /// <summary>
    /// An int because the energy-drop mission uses it directly as its done count.
    /// </summary>
    public static int isDropEngineToZeroToday;
    public static int achievementRewardGetToday;
    public static int numberWatchEnergy;
    public static int numberWatchGold;
    public static int numberWatchCrystal;
    public static int numberLoseLevel;
    public static bool isShowUpgrade;
    public static int planeUpgrading;
    public static string namePlaneUpgrade;
    public static double quitTime;
    public static bool isPushNotification;
    public static int countLose;
    public static int goToMainMenuSceneTime;
    public static int countShowReskin;
    public static bool isX2Coin;
    public static bool isRandomPackDailyOffer;
    public static string[] LIST_ID_PACK_DAILY_OFFER;
    /// <summary>
    /// Saved on pause, resume and quit, together with the clock reading kept under
    /// TIME_SAVE_X2_COIN.
    /// </summary>
    public static float currentTimeX2Coin;
    public static int userID;

    // ---- Named constants ----

    /// <summary>Energy cap of the regeneration.</summary>
    public const int MAX_ENERGY_REGEN = 100;
    /// <summary>Seconds per regenerated energy.</summary>
    public const int ENERGY_REGEN_INTERVAL = 180;
    /// <summary>Seconds of double coins won on the spin wheel.</summary>
    public static readonly float maxTimeX2CoinSpin = 3600f;
    /// <summary>Seconds of double coins bought in the shop.</summary>
    public static readonly float maxTimeX2CoinItime = 43200f;
    public const string ID_PACK_LAST = "IDLAST";
    public const string TIME_SHOW_DAILY = "TimeSHowDaily";
    public const string CHECK_SHOW_PACK_UNULOCK_ALL = "Unlock all pack";
    public const string CHEK_PURCHASED_ALL_PLAN = "Check purchase unlock all";
    /// <summary>Preference key: the one-time copy of the legacy profile is done.</summary>
    public const string CHECK_START_GET_DATA = "Check Get Data";
    /// <summary>
    /// Preference key of the local clock's ticks at the last save of the double-coin time. They are
    /// kept as decimal text because a tick count does not fit in an int preference and would lose
    /// digits as a float.
    /// </summary>
    public const string TIME_SAVE_X2_COIN = "TimeSaveX2Coin";
    public const string NUMBER_BUY_ENERGRY = "NumberBuyEnergy";
    /// <summary>Preference key of the remove-ads flag copied from the legacy profile.</summary>
    public const string REMOVE_ADS = "RemoveAds";
    public const string PAYMENT_TYPE_EXTEND = "GAME_PAYMENT_UPDATE";

#pragma warning disable CS8618 // every field is given its value by SetInitialValues, which the type initialiser runs
    /// <summary>
    /// Runs once, before the first use of any static field or method here. The static readonly
    /// initialisers of the class run before this body, so SetInitialValues can rely on them. An
    /// exception thrown here would make each later use of the class fail as well.
    /// </summary>
    static Constants() => SetInitialValues();
#pragma warning restore CS8618
}
