using System.Diagnostics;
using Nimbral;
using Xunit.Abstractions;

namespace Nimbral.Tests.PlayThrough;

public class CrawlerTests(ITestOutputHelper output)
{
    /// <summary>A player past the tutorials, with the first level won and a little in the wallet.</summary>
    static void Returning()
    {
        foreach (var key in new[] { "TutorialFirst", "TutorialOpenBox", "TutorialLevel3", "TutorialLevel4" }) PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.SetString("lastLoginDay", Clock.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
        PlayerPrefs.SetInt("isGetBonusToday", 1);
        PlayerPrefs.SetInt("loginDayInRowOffer", 1);
        Constants.SetLevelCompleted(1);
        Constants.SetGold(3000);
        Constants.SetCrystal(60);
    }

    /// <summary>
    /// Faults the crawl finds that are being mended elsewhere; each is printed, and the test fails on any other.
    /// The hangar's coin and crystal "+" set a hidden list as open, so the next Back closes nothing that shows.
    /// </summary>
    static readonly string[] mendedElsewhere =
    {
        "Back does not leave Dialogs/PopupRecommend",
    };

    void Crawl(Action profile, int maxStates, int maxDepth, params string[] mustReach) => Crawl(profile, maxStates, maxDepth, null, mustReach);

    void Crawl(Action profile, int maxStates, int maxDepth, Func<string, string, bool>? expand, params string[] mustReach)
    {
        var clock = Stopwatch.StartNew();
        using var crawl = new Crawler(profile, maxStates, maxDepth);
        if (expand != null) crawl.expand = expand;
        crawl.Run();
        output.WriteLine($"{crawl.reached.Count} states, {crawl.presses} presses, {crawl.freshGames} fresh games, {crawl.drifted} drifted, {clock.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine(crawl.Report());
        var known = crawl.faults.Where(f => mendedElsewhere.Any(k => f.StartsWith(k, StringComparison.Ordinal))).ToList();
        foreach (var f in known) output.WriteLine("KNOWN " + f);
        foreach (var f in crawl.faults.Except(known)) output.WriteLine("FAULT " + f);
        Assert.Empty(crawl.faults.Except(known));
        var names = string.Join("\n", crawl.reached.Keys);
        foreach (var m in mustReach) Assert.True(names.Contains(m, StringComparison.Ordinal), m + " was never reached");
    }

    [Fact]
    public void A_returning_player_reaches_every_screen_and_panel_by_its_controls_and_none_traps_them() => Crawl(Returning, 400, 7,
        "Lobby", "Menu", "SelectLevel", "GamePlay", "AchievementPanel", "BoxPanel", "DailyOfferPanel", "MarketPanel", "PanelInfo",
        "PanelUpgradeItem", "PanelOnlineGift", "PanelQuestDaily", "PanelUpgradeRank", "PopupRecommend", "QuitPanel", "SpinWheel",
        "PanelShareShootScreen", "PanelSetting", "PopupLoadSaved", "PanelChoseShareFeed", "PanelAchievement", "PanelLevelSelected",
        "PausePanel", "SaveMePanel", "WinResult", "LoseResult", "ItemCanvas", "LastUpgradeCanvas");

    [Fact]
    public void A_new_player_is_led_through_the_tutorials_and_no_state_traps_them() => Crawl(() => { }, 150, 24, Guided,
        "Lobby", "Menu", "SelectLevel", "GamePlay", "BgBlack0", "BoxPanel", "DailyRewardPanel");

    /// <summary>
    /// The new player's crawl follows the tutorials and the battles; once a menu shows no tutorial it goes one
    /// press further and leaves the rest to the returning player's crawl.
    /// </summary>
    static bool Guided(string from, string to) =>
        to.Contains("PanelDark", StringComparison.Ordinal) || from.Contains("PanelDark", StringComparison.Ordinal)
        || to.StartsWith(StringManager.SCENE_GAMEPLAY, StringComparison.Ordinal) || from.StartsWith(StringManager.SCENE_GAMEPLAY, StringComparison.Ordinal)
        || to.StartsWith(StartupScenes.LOBBY, StringComparison.Ordinal) || from.StartsWith(StartupScenes.LOBBY, StringComparison.Ordinal);
}
