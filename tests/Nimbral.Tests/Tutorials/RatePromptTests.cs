/*
 * Checks when the rating prompt appears and what its two answers store, and which store pages the
 * cross-promotion buttons open. NextBattleAsks restarts the battle from the pause panel and
 * reports whether the prompt is up, so successive calls give the rhythm of the counter. That
 * rhythm rests on Constants.countRateGame and the "Rated" preference, which carry over from one
 * battle to the next.
 */
using Nimbral;
using Nimbral.Tests.Hud;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Tutorials;

public class RatePromptTests
{
    static RateAppControl Rate => RateAppControl.instance!;

    /// <summary>Starts the battle again from its pause panel and tells whether the new one asks.</summary>
    static bool NextBattleAsks(TestGame game)
    {
        // A prompt that asked covers the HUD until it is answered; "later" changes nothing but its visibility.
        if (Rate.popup!.activeSelf) MenuKit.Tap(game, Rate.btnLater);
        MenuKit.Tap(game, EngineObject.FindObjectsOfType<Button>(true).First(b => b.name == "Pause"));
        MenuKit.Tap(game, HudKit.Hud.pausePanel!.GetComponentsInChildren<Button>().First(b => b.name == "Retry"));
        game.Frames(2);
        // Rate is looked up again here, so the answer comes from the prompt that is current after
        // the restart.
        return Rate.popup!.activeSelf;
    }

    [Fact]
    public void Every_third_battle_of_a_run_asks_until_the_player_rates()
    {
        using var game = HudKit.Battle(before: () => { Constants.SetEnergy(1000); Constants.energyToPlay.Value = 1000; });
        // The opening battle is the first entry and five restarts follow, so the third and the
        // sixth of six battles ask.
        var asked = new List<bool> { Rate.popup!.activeSelf };
        for (int i = 0; i < 5; i++) asked.Add(NextBattleAsks(game));
        Assert.Equal([false, false, true, false, false, true], asked);

        // Declining stores nothing and the rhythm goes on: battles seven and eight stay quiet and
        // the ninth asks.
        MenuKit.Tap(game, Rate.btnLater);
        Assert.False(Rate.popup!.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("Rated", 0));
        Assert.False(NextBattleAsks(game));
        Assert.False(NextBattleAsks(game));
        Assert.True(NextBattleAsks(game));

        MenuKit.Tap(game, Rate.btnRate);
        Assert.False(Rate.popup!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("Rated", 0));
        Assert.True(game.Logged("OpenURL: https://play.google.com/store/apps/details?id=" + Application.identifier));
        // Four battles are one more than the period of three, so a prompt that was still counting
        // would have to ask within them.
        for (int i = 0; i < 4; i++) Assert.False(NextBattleAsks(game));
        // A count still running with a period of three would stand at 1 after four battles, not at
        // 0.
        Assert.Equal(0, Constants.countRateGame);
    }

    [Fact]
    public void Outside_the_battle_the_prompt_neither_counts_nor_shows()
    {
        using var game = MenuKit.Open("Menu");
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        // Three prompts are created because the third is the one that would ask if they counted in
        // this scene; they share one popup, so a single check covers them.
        for (int i = 0; i < 3; i++) new GameObject("Rate").Add<RateAppControl>(r => r.popup = popup);
        Assert.Equal(0, Constants.countRateGame);
        Assert.False(popup.activeSelf);
    }

    /// <summary>
    /// Ids 1 to 4 have a page each; 0 and 5 are the neighbours just outside that range and must
    /// open nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "skyraid")]
    [InlineData(2, "starbloom")]
    [InlineData(3, "cloudrunner")]
    [InlineData(4, "orbitkeep")]
    [InlineData(5, null)]
    public void The_cross_promotion_buttons_open_the_first_four_store_pages_only(int id, string? game)
    {
        using var run = MenuKit.Open("Menu");
        var settings = MenuEventListener.instance!.panelSetting!;
        MenuKit.Tap(run, MenuEventListener.instance.LastCanvas!.GetComponentsInChildren<Button>().First(b => b.name == "Setting"));
        MenuKit.Tap(run, settings.GetComponentsInChildren<Button>().First(b => b.name == "MoreGames"));
        var panel = settings.GetComponentInChildren<MoreGame>()!;
        Assert.True(MenuKit.Shown(panel.gameObject));
        run.Frames(1);
        var button = panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == "Game" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (button) MenuKit.Tap(run, button);
        else
        {
            Assert.Null(game); // the panel has a button for ids 1 to 4 only
            // Without a button to tap, the handler is called directly to prove that it ignores an
            // id outside the range.
            panel.ClickMore(id);
        }
        var opened = run.Log.Where(l => l.text.StartsWith("OpenURL", StringComparison.Ordinal)).Select(l => l.text).ToArray();
        if (game is null) Assert.Empty(opened);
        else Assert.Equal(["OpenURL: https://play.google.com/store/apps/details?id=com.deduzadizor." + game], opened);
        // Closing this panel must leave the settings panel beneath it open.
        MenuKit.Tap(run, panel.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(MenuKit.Shown(settings));
    }
}
