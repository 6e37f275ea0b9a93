/*
 * Covers the pause panel of a battle: opening and resuming, its settings, retry, quit, and the
 * Back key in the states where it means something else. Pausing touches the time scale,
 * Constants.isGamePaused and AudioListener.pause, and the tests check these separately because
 * they do not always move together. Settings go through PlayerPrefs, so a later battle must pick
 * them up from there. Retry and quit also go through the wallet, whose saved values are compared
 * with those of the running battle.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class PauseTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows the HUD of the current battle and not one held
    /// from an earlier scene.
    /// </summary>
    static PauseControll Panel => HudKit.Hud.pausePanel!.GetComponent<PauseControll>()!;

    static Button PauseButton => GameObject.Find("Pause")!.GetComponent<Button>()!;

    [Fact]
    public void The_pause_button_stops_the_battle_and_the_back_key_resumes_it()
    {
        using var game = HudKit.Battle();
        var hud = HudKit.Hud;
        HudKit.Tap(game, PauseButton);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Constants.isGamePaused);
        Assert.True(AudioListener.pause);
        Assert.True(hud.pausePanel!.activeSelf);
        Assert.False(Constants.isMoveMap);
        HudKit.Tap(game, PauseButton); // a second press where the button is does nothing while the time scale is not 1
        Assert.True(hud.pausePanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        game.PressKey(KeyCode.Escape);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Constants.isGamePaused);
        Assert.False(AudioListener.pause);
        Assert.False(hud.pausePanel.activeSelf);
    }

    [Fact]
    public void Going_to_the_background_shows_the_panel_without_the_pause_flag()
    {
        using var game = HudKit.Battle();
        // Stands for the platform sending the game to the background, without any press on the
        // pause button.
        game.Host.Pause(true);
        game.Step();
        Assert.True(HudKit.Hud.pausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Time is stopped although the flag is false, so code that asks only isGamePaused takes
        // this battle for a running one.
        Assert.False(Constants.isGamePaused);
        game.Host.Pause(false);
        HudKit.Tap(game, Panel.resume!);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Stored_settings_default_to_vibration_off_items_left_and_drag_control()
    {
        using var game = HudKit.Battle();
        HudKit.Tap(game, PauseButton);
        game.Step();
        var p = Panel;
        // The vibration picture shares the sprites of the sound button: soundOff for off, soundOn
        // for on.
        Assert.Equal(p.soundOff, p.imgVibration!.spriteName);
        Assert.Equal(p.activeControl, p.imgLeftHand!.spriteName);
        Assert.Equal(p.controlEnable2, p.controlType2!.GetComponent<Image>()!.spriteName);
        Assert.Equal(1, Constants.controlType);
        HudKit.Tap(game, p.vibration!);
        // The fallback of 0 means a 1 can only come from a stored value.
        Assert.Equal(1, PlayerPrefs.GetInt("Vibration", 0));
        Assert.Equal(p.soundOn, p.imgVibration.spriteName);
    }

    [Fact]
    public void The_sound_button_follows_the_live_audio_pause()
    {
        using var game = HudKit.Battle();
        HudKit.Tap(game, PauseButton);
        game.Step();
        var p = Panel;
        // Pausing has already silenced the audio, so the button starts from off and the first
        // press turns sound on, even while the battle stands still.
        HudKit.Tap(game, p.sound!);
        Assert.False(AudioListener.pause);
        Assert.Equal(p.soundOn, p.imgSound!.spriteName);
        HudKit.Tap(game, p.sound!);
        Assert.True(AudioListener.pause);
        // With a fallback of 1, reading 0 proves that the choice was stored.
        Assert.Equal(0, PlayerPrefs.GetInt("sound", 1));
        HudKit.Tap(game, p.resume!); // with sound off the audio stays paused
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void The_right_hand_moves_the_item_panel_and_the_next_battle_keeps_it_there()
    {
        using var game = HudKit.Battle();
        HudKit.Tap(game, PauseButton);
        game.Step();
        HudKit.Tap(game, Panel.rightHand!);
        Assert.Equal(2, PlayerPrefs.GetInt("Control", 1));
        // The scene is started directly, without resuming or retrying, so only the stored
        // preference can carry the side over.
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        var texts = UITextControl.instance!;
        Assert.Same(texts.rightPos, texts.panelControl!.parent);
    }

    /// <summary>
    /// The first row pays 5 of 5 and replays with nothing left; the second is one short, keeps its
    /// 4 and gets the offer.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    public void Retry_pays_the_level_energy_or_reports_the_shortfall(int energy, int cost, bool replays, int energyAfter)
    {
        using var game = HudKit.Battle();
        LoadJsonQuest.instance!.quest.energy = cost;
        Constants.SetEnergy(energy);
        // SetEnergy changes the saved value; loading the wallet then brings it into energyToPlay,
        // which the second row expects to find still at 4.
        Wallet.Load();
        HudKit.Tap(game, PauseButton);
        game.Step();
        HudKit.Tap(game, Panel.retry!);
        Assert.Equal(energyAfter, Constants.energyToPlay.Value);
        // Paying the last energy sets this mark to 1; a refused retry leaves it at 0.
        Assert.Equal(replays ? 1 : 0, Constants.isDropEngineToZeroToday);
        Assert.Equal(!replays, HudKit.Hud.popupNotEnough!.activeSelf);
        if (replays) { Assert.Equal(0, Constants.GetEnergy()); return; }
        // energyEnough holds the missing amount, 5 - 4 = 1, and the package offered below is sized
        // by it.
        Assert.Equal(1, SocialController.instance!.energyEnough);
        HudKit.Tap(game, HudKit.Hud.okPopupNotEnough!);
        var social = SocialController.instance;
        Assert.True(social.panelEnoughRecommend!.activeSelf);
        Assert.Equal("1 ENERGIES PACKAGE", social.txtContentEnough1!.text);
    }

    [Fact]
    public void Quitting_saves_the_wallet_and_resets_the_battle()
    {
        using var game = HudKit.Battle(crystals: 4);
        Constants.AddCoin(30);
        Constants.hit = 9;
        // Taken before quitting, so that the last check looks at this battle's canvas and not at
        // whatever the HUD returns later.
        var right = HudKit.Hud.RightCanvas!;
        HudKit.Tap(game, PauseButton);
        game.Step();
        HudKit.Tap(game, Panel.quit!);
        Assert.True(Panel.quitPanel!.activeSelf);
        HudKit.Tap(game, Panel.yes!);
        // The coins were only credited in the battle; reading 30 from the saved gold shows that
        // quitting stored them.
        Assert.Equal(30, Constants.GetGold());
        Assert.Equal(0, Constants.hit);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(right.activeSelf); // hidden as the battle ends, before the hangar replaces it
    }

    [Fact]
    public void Quitting_a_battle_started_without_a_fader_leads_straight_to_the_hangar()
    {
        using var game = HudKit.Battle();
        // This is the precondition: with no fader present, leaving cannot wait for a fade to
        // finish.
        Assert.False(SceneFading.Instance);
        HudKit.Tap(game, PauseButton);
        HudKit.Tap(game, Panel.quit!);
        HudKit.Tap(game, Panel.yes!);
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 3));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Back_with_the_plane_down_and_time_stopped_saves_and_leaves_for_the_hangar()
    {
        using var game = HudKit.Battle(rockets: 3);
        // No energy together with a stopped clock is the state in which Back leaves the battle
        // instead of pausing or resuming it.
        HudKit.Plane().energy = 0f;
        Constants.AddCoin(15);
        Constants.totalRocketClick.Value = 1;
        Time.timeScale = 0f;
        var pause = HudKit.Hud.pausePanel!;
        game.PressKey(KeyCode.Escape);
        Assert.Equal(15, Constants.GetGold());
        // The saved stock is the value of totalRocketClick itself. It is neither the 3 the battle
        // began with nor 3 - 1 = 2.
        Assert.Equal(1, Constants.GetRocket());
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 2));
        Assert.False(pause.activeSelf);
    }

    [Fact]
    public void Back_closes_the_rate_prompt_of_a_battle_start_instead_of_pausing_behind_it()
    {
        // Level 3 with the counter at 2 is a start at which the rate prompt opens.
        using var game = HudKit.Battle(level: 3, before: () => Constants.countRateGame = 2);
        var prompt = RateAppControl.instance!.popup!;
        Assert.True(prompt.activeInHierarchy);
        game.PressKey(KeyCode.Escape);
        Assert.False(prompt.activeInHierarchy);
        // One press closes only the topmost thing; the pause panel must not react to the same key.
        Assert.False(HudKit.Hud.pausePanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Dismissing the prompt does not count as having rated.
        Assert.Equal(0, PlayerPrefs.GetInt(RateAppControl.PREF_RATED, 0));
    }
}
