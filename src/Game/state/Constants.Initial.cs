/*
 * Sets the shared static state of the game at three scopes: the whole process, one battle and one
 * day. SetInitialValues builds the masked number objects, while ResetAll and
 * ResetDailyMissionStateForNewDay write through their Value, so those objects must exist before
 * either reset runs. Nothing here writes to the preferences or the profile; saved values come in
 * later through the getters of this class or the code that calls them. A new static field needs a
 * line in SetInitialValues, and one in a reset if it belongs to a battle or a day.
 */
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

public static partial class Constants
{
    /// <summary>Gives every field its first value, as at the start of a process (masked fields get new objects).</summary>
    internal static void SetInitialValues()
    {
        LevelFull = false;
        PlaneFull = false;
        isTutorialPause = false;
        isTutorialTouch = false;
        isShowAnim = true;
        isX2Reward = false;
        isSaveMe = false;
        isCheckLike = false;
        isCheckFollow = false;
        isShowSpinWheel = true;
        isReduce10Percent = false;
        isRestartFire = false;
        language = "ThaiLan";
        TypeTabTop = 0;
        isInviteEnergy = 0;
        isInviteG = 0;
        isInviteCrystal = 0;
        isShareFb = 0;
        isShareTwitter = 0;
        isShareTwitterImage = 0;
        isShareFbImage = 0;
        currentLevelPlane = 0;
        countWin = 0;
        // Upgrade levels start at 1 in memory, while a missing saved value can read as 0.
        levelMissile = new SecuredInt(1);
        levelSupport = new SecuredInt(1);
        levelShield = new SecuredInt(1);
        // Null rather than an empty list, so a reader must fill these or test them before use.
        listTip = null;
        listSlogan = null;
        listMapName = null;
        countRateGame = 0;
        isShareFromCaptureScreenShot = false;
        isGamePaused = false;
        isFire = false;
        isUpdate = true;
        buyMoreItem = 0;
        won = false;
        lose = false;
        loseCount = 0;
        levelLose = 0;
        isLoadData = false;
        isLoadAchievement = false;
        isShake = 0f;
        currentFireRate = new SecuredFloat(0f);
        currentSubFireRate = new SecuredFloat(0f);
        currentSpeedAtt = new SecuredFloat(0f);
        controlType = 1;
        // No turns until SpinWheel.UpdateText loads the saved count; a free turn would be -1.
        countSpin = 0;
        lastscore = new SecuredInt(0);
        lastCoin = new SecuredInt(0);
        lastCrystal = new SecuredInt(0);
        currentCoin = new SecuredInt(0);
        currentCrystal = new SecuredInt(0);
        countStar = new SecuredInt(0);
        hit = 0;
        totalHit = new SecuredInt(0);
        countNotifiAchievement = 0;
        // Starting stocks of 3 in memory; the saved stocks are read separately through GetRocket,
        // GetShield and GetSupport.
        totalRocketClick = new SecuredInt(3);
        totalShieldClick = new SecuredInt(3);
        totalSupportClick = new SecuredInt(3);
        dmgRocket = new SecuredInt(50);
        speedRocket = new SecuredFloat(5f);
        dmgSupport = new SecuredInt(50);
        speedSupport = new SecuredFloat(5f);
        shield = new SecuredInt(100);
        boss4State = 1;
        boss3State = 1;
        totalSaveMe = new SecuredInt(); // built without a value: ResetAll sets it before anything reads it
        isReceive50 = false;
        countMiniBoss = 0;
        countBoss = 0;
        isMoveMap = true;
        // Plane and level numbers start at 1, but the indexed profile getters start at 0: plane 1
        // is read with GetLevelPlane(0).
        currentPlane = new SecuredInt(1);
        attackPlane = new SecuredInt(60);
        defendPlane = new SecuredInt(60);
        energyPlane = new SecuredInt(200);
        speedAttPlane = new SecuredFloat(0f);
        energyToPlay = new SecuredInt(0);
        currentLevel = new SecuredInt(1);
        delayBossAtt = 4f;
        loginDayInRow = 1;
        loginDayInRowOffer = 1;
        isGetBonusToday = 0;
        countSaveMe = new SecuredInt(0);
        useRocket = new SecuredInt(0);
        useSupport = new SecuredInt(0);
        useShield = new SecuredInt(0);
        useNukeBomb = new SecuredInt(0);
        currentTotalEnemy = new SecuredInt(0);
        // The mission lists and isMissionLoaded belong together: the flag must be false while the
        // lists are null.
        dailyMissionTempList = null;
        dailyMissionRewardTempList = null;
        todayMissions = null;
        isMissionLoaded = false;
        missionCompletedToday = 0;
        getTodayMissionReward = 0;
        levelCompleteToday = 0;
        socialFriendInviteToday = 0;
        socialShareToday = 0;
        enemyDestroyedToday = 0;
        upgradeShipToday = 0;
        energyUsedToday = 0;
        screenshotTakenToday = 0;
        onlineGiftOpenedToday = new SecuredInt(0);
        isDropEngineToZeroToday = 0;
        achievementRewardGetToday = 0;
        numberWatchEnergy = 0;
        numberWatchGold = 0;
        numberWatchCrystal = 0;
        numberLoseLevel = 0;
        isShowUpgrade = false;
        // 0 means that no plane is in a timed upgrade, the same value GetPlaneUpgrading gives for
        // an absent key.
        planeUpgrading = 0;
        namePlaneUpgrade = "";
        quitTime = 0d;
        isPushNotification = false;
        countLose = 0;
        goToMainMenuSceneTime = 0;
        countShowReskin = 0;
        isX2Coin = false;
        isRandomPackDailyOffer = false;
        LIST_ID_PACK_DAILY_OFFER = ["DailyOffer1", "DailyOffer2"];
        // Clears only the running copy; the saved double-gold time stays in the profile under
        // GetTimeX2Coin.
        currentTimeX2Coin = 0f;
        userID = 0;
    }

    /// <summary>Clears the running battle's state (at battle start and when the player leaves a battle).</summary>
    public static void ResetAll()
    {
        isX2Reward = false;
        isTutorialPause = false;
        // Assigning Value keeps the object made by SetInitialValues, so code that holds a
        // reference to it sees the reset.
        useNukeBomb.Value = 0;
        useRocket.Value = 0;
        useSupport.Value = 0;
        useShield.Value = 0;
        countBoss = 0;
        countMiniBoss = 0;
        countSaveMe.Value = 0;
        lose = false;
        won = false;
        // The score is cleared here, but lastCoin, lastCrystal and loseCount are left alone and
        // carry over to the next battle, as do the current plane and level.
        lastscore.Value = 0;
        hit = 0;
        totalHit.Value = 0;
        totalSaveMe.Value = 0;
        currentCoin.Value = 0;
        currentCrystal.Value = 0;
    }

    /// <summary>Forgets today's missions and zeroes the day's counters; the plain keys are written later, on pause or quit.</summary>
    public static void ResetDailyMissionStateForNewDay()
    {
        // Dropping the list and lowering the flag go together; with the flag still true, a reader
        // could take the null list for loaded missions.
        todayMissions = null;
        isMissionLoaded = false;
        getTodayMissionReward = 0;
        levelCompleteToday = 0;
        socialFriendInviteToday = 0;
        socialShareToday = 0;
        enemyDestroyedToday = 0;
        upgradeShipToday = 0;
        energyUsedToday = 0;
        screenshotTakenToday = 0;
        // The one masked counter in this reset, so it is changed in place and not replaced. The
        // others are plain numbers.
        onlineGiftOpenedToday.Value = 0;
        isDropEngineToZeroToday = 0;
        achievementRewardGetToday = 0;
    }

    /// <summary>The device id of the Android bridge; the desktop has no such bridge and answers the empty text.</summary>
    public static string GetAndroidID() => "";
}
