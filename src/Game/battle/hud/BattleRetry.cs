namespace Nimbral;

/// <summary>Paying a level's energy to play it again, shared by the pause panel and the result screen.</summary>
internal static class BattleRetry
{
    /// <summary>
    /// Spends the level's energy and saves it; false (nothing spent) without a quest table, or with too little
    /// energy, which opens the HUD's energy-shortfall pop-up with the missing amount.
    /// </summary>
    public static bool TrySpend(bool hideRightCanvas)
    {
        if (!LoadJsonQuest.instance) return false;
        var cost = LoadJsonQuest.instance!.quest.energy;
        if (Constants.energyToPlay.Value < cost)
        {
            if (SocialController.instance) SocialController.instance!.energyEnough = cost - Constants.energyToPlay.Value;
            var hud = GamePlayEventListener.instance;
            if (hud && hud!.popupNotEnough) hud.popupNotEnough!.SetActive(true);
            return false;
        }
        if (hideRightCanvas) PauseControll.HideRightCanvas();
        Wallet.AddEnergy(-cost);
        if (Constants.energyToPlay.Value <= 0) Constants.isDropEngineToZeroToday = 1;
        Constants.energyUsedToday += cost;
        DailyHooks();
        return true;
    }

    /// <summary>Tells the daily missions that a day counter moved.</summary>
    public static void DailyHooks()
    {
        var missions = DailyMissionController.instance;
        if (!missions) return;
        missions!.UpdateMissionProgress();
        missions.UpdateNotification();
    }
}
