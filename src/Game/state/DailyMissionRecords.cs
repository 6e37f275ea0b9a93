namespace Nimbral;

#pragma warning disable IDE1006 // isCompleted keeps the name the mission screens call

/// <summary>One daily-mission template of "Json/DailyMission".</summary>
[Serializable]
public class DailyMissionTemplate
{
    /// <summary>Mission kind 0 to 10 (<see cref="DailyMissionType"/>).</summary>
    public int type;
    /// <summary>Count that completes the mission.</summary>
    public int number;
    public string description = "";

    public DailyMissionTemplate() { }

    public DailyMissionTemplate(DailyMissionTemplate other)
    {
        type = other.type;
        number = other.number;
        description = other.description;
    }
}

/// <summary>The reward of a day's missions, from "Json/DailyMissionReward"; element k is a day of k + 2 missions.</summary>
[Serializable]
public class DailyMissionRewardTempalte
{
    public int missionNum;
    public int gold;
    public int crystal;
}

/// <summary>The mission kinds and the per-day counter each follows.</summary>
public enum DailyMissionType
{
    InviteFriend = 0,
    ShareSocial = 1,
    PlayAMission = 2,
    GetDailyOffer = 3,
    DestroyEnemy = 4,
    UpgradeSpaceship = 5,
    GetAchievementReward = 6,
    UseEnergy = 7,
    TakeSpaceshipScreenshot = 8,
    DropEnergy = 9,
    OpenOnlineGift = 10,
}

/// <summary>One of today's missions: its template, the template's index and the progress.</summary>
[Serializable]
public class DailyMissionInfo
{
    public int templateIndex;
    public DailyMissionTemplate missionTemplate;
    public int doneCount;

    public DailyMissionInfo()
    {
        templateIndex = -1;
        missionTemplate = new DailyMissionTemplate();
    }

    public DailyMissionInfo(DailyMissionTemplate template, int index)
    {
        templateIndex = index;
        missionTemplate = template;
    }

    public bool isCompleted() => doneCount >= missionTemplate.number;

    /// <summary>Takes the progress from the day's counter of the mission's kind; an unknown kind changes nothing.</summary>
    public void UpdateProgress()
    {
        doneCount = (DailyMissionType)missionTemplate.type switch
        {
            DailyMissionType.InviteFriend => Constants.socialFriendInviteToday,
            DailyMissionType.ShareSocial => Constants.socialShareToday,
            DailyMissionType.PlayAMission => Constants.levelCompleteToday,
            DailyMissionType.GetDailyOffer => Constants.isGetBonusToday,
            DailyMissionType.DestroyEnemy => Constants.enemyDestroyedToday,
            DailyMissionType.UpgradeSpaceship => Constants.upgradeShipToday,
            DailyMissionType.GetAchievementReward => Constants.achievementRewardGetToday,
            DailyMissionType.UseEnergy => Constants.energyUsedToday,
            DailyMissionType.TakeSpaceshipScreenshot => Constants.screenshotTakenToday,
            DailyMissionType.DropEnergy => Constants.isDropEngineToZeroToday,
            DailyMissionType.OpenOnlineGift => Constants.onlineGiftOpenedToday.Value,
            _ => doneCount,
        };
    }
}
