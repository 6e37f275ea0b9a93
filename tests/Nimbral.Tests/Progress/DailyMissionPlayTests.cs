/*
 * Goes from the hangar to the level map, into a battle and back, to show that mission progress
 * outlives the scene changes. The saved list is laid down before the hangar opens, with one
 * mission already complete and one five energy short. Starting the battle spends the energy and
 * raises the counter behind the second mission; on return the badge, the panel's rows and the
 * claim button have to agree that the day is done.
 */
using Nimbral;
using Nimbral.Tests.Hud;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Progress;

/// <summary>Today's missions filled by play: a battle's energy counts, and the day's reward is claimed in the hangar.</summary>
public class DailyMissionPlayTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    /// <summary>
    /// Looked up anew on each use, because the hangar is opened twice in the test and a reference
    /// kept from the first time could be stale.
    /// </summary>
    static GameObject Badge => DailyMissionController.instance!.notificationBG!;

    [Fact]
    public void Energy_spent_on_a_battle_completes_its_mission_and_the_day_s_reward_is_claimed_from_the_hangar()
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetLevelCompleted(3);
            Constants.SetGold(100);
            Constants.SetEnergy(50);
            // With this mark set the hangar loads the saved list below instead of drawing one, so
            // the missions are known in advance.
            PlayerPrefs.SetInt("hasTodayMission", 1);
            PlayerPrefs.SetInt("dailymissionNo", 2);
            PlayerPrefs.SetInt("dailymissionList0TemplateIndex", 9); // "Claim the daily bonus": taken today
            PlayerPrefs.SetInt("dailymissionList1TemplateIndex", 6); // "Use 20 energy"
            // 15 of the 20 needed, so the fight has to cost at least 5 to complete the mission.
            PlayerPrefs.SetInt(nameof(Constants.energyUsedToday), 15);
        });
        var missions = Constants.todayMissions!;
        Assert.True(missions[0].isCompleted());
        Assert.Equal(15, missions[1].doneCount);
        Assert.False(MenuKit.Shown(Badge));

        // A battle's energy: the hangar's Fight, a level, the map's Fight; then back through the pause panel.
        MenuKit.Tap(game, Hangar.fight);
        MenuKit.Reach(game, "SelectLevel");
        var map = SelectLevelControl.instance!;
        MenuKit.Tap(game, map.levelPos[2]!.GetComponent<Button>());
        MenuKit.Tap(game, map.btnFight);
        MenuKit.Reach(game, "GamePlay");
        HudKit.Tap(game, GameObject.Find("Pause")!.GetComponent<Button>()!);
        var pause = GamePlayEventListener.instance!.pausePanel!.GetComponent<PauseControll>()!;
        MenuKit.Tap(game, pause.quit);
        MenuKit.Tap(game, pause.yes);
        MenuKit.Reach(game, "Menu");

        Assert.True(Constants.todayMissions!.All(m => m.isCompleted()));
        // At least 20 and not an exact number, since the total is 15 plus whatever the chosen
        // level costs.
        Assert.True(PlayerPrefs.GetInt("dailymissionList1DoneCount", 0) >= 20, "the progress is not saved");
        Assert.True(MenuKit.Shown(Badge), "the badge does not say the reward is ready");
        MenuKit.Tap(game, EngineObject.FindObjectsOfType<Button>().First(b => b.name == "DailyMissions"));
        var panel = DailyMission.instance!;
        Assert.True(MenuKit.Shown(panel.claimButton!.gameObject));
        Assert.All(panel.missionItemList.Take(2), row => Assert.True(MenuKit.Shown(row!.Complete!.gameObject)));
        // Read just before the claim, so gold gained or spent on the way does not enter the sum.
        int gold = Constants.GetGold();
        MenuKit.Tap(game, panel.claimButton);
        Assert.Equal(gold + DailyMissionController.RewardRow(2)!.gold, Constants.GetGold());
        Assert.False(MenuKit.Shown(Badge));
        Assert.False(MenuKit.Shown(panel.claimButton!.gameObject));
    }
}
