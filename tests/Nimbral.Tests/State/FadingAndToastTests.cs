/*
 * Exercises two pieces of interface that outlast a single call: the black fade between scenes and
 * the short message panel. The fader works as a small state machine: LoadLevel enables it and
 * darkens the overlay, the scene loads at full black, then isFadeToClear turns it round until it
 * disables itself. The toast moves its panel away from a resting place and hides it after three
 * seconds. Both run on scaled game time, so the tests drive them by frames, 60 to the second.
 */
using Nimbral;

namespace Nimbral.Tests.State;

public class FadingAndToastTests
{
    /// <summary>
    /// Builds the overlay inactive and fully transparent, as the fader expects it at rest. Callers
    /// must step the game once before using the fader, since its startup is what leaves it disabled
    /// and idle.
    /// </summary>
    static (SceneFading fader, Image black) MakeFader()
    {
        SceneManager.RegisterScene("FadeA", s => s.Create("A"));
        SceneManager.RegisterScene("FadeB", s => s.Create("B"));
        SceneManager.RegisterScene("FadeC", s => s.Create("C"));
        var canvas = SceneManager.GetActiveScene().Canvas("Fader", SortingLayer.CLOUD, 100);
        var black = canvas.Overlay("Black", new Color(0, 0, 0, 0));
        black.gameObject.SetActive(false);
        var fader = canvas.gameObject.Add<SceneFading>(f => f.blackScene = black);
        return (fader, black);
    }

    [Fact]
    public void A_fade_goes_black_loads_the_scene_then_clears_and_goes_idle()
    {
        using var game = TestGame.Start();
        var (fader, black) = MakeFader();
        game.Step();
        Assert.False(fader.enabled);
        fader.LoadLevel("FadeB");
        Assert.True(black.gameObject.activeSelf);
        Assert.True(game.RunUntil(() => game.SceneName == "FadeB", 60));
        // The scene changes only at full black, so the swap is not seen, and by this moment the
        // fader has already turned to clearing.
        Assert.Equal(1f, black.color.a);
        Assert.True(fader.isFadeToClear);
        Assert.True(game.RunUntil(() => !fader.enabled, 60));
        Assert.False(black.gameObject.activeSelf);
        Assert.Equal(0f, black.color.a);
        Assert.Equal("", fader.nextLevelName);
        Assert.Same(fader, SceneFading.Instance);
    }

    [Fact]
    public void A_fade_does_not_progress_at_time_scale_zero()
    {
        using var game = TestGame.Start();
        var (fader, black) = MakeFader();
        game.Step();
        Time.timeScale = 0f;
        fader.LoadLevel("FadeB");
        // Two seconds' worth of frames pass, yet neither the alpha nor the scene moves, because
        // the fade advances by scaled time.
        game.Frames(120);
        Assert.Equal(0f, black.color.a);
        Assert.NotEqual("FadeB", game.SceneName);
    }

    [Fact]
    public void Another_scene_loaded_meanwhile_leaves_the_screen_black()
    {
        using var game = TestGame.Start();
        var (fader, black) = MakeFader();
        game.Step();
        fader.LoadLevel("FadeB");
        game.RunUntil(() => game.SceneName == "FadeB", 60);
        // Puts the fader back into waiting, now for FadeC. It clears only when the loaded scene
        // carries the awaited name, so FadeA leaves the overlay at full alpha and FadeC releases
        // it.
        fader.isFadeToClear = false;
        fader.nextLevelName = "FadeC";
        SceneManager.LoadScene("FadeA");
        game.Frames(60);
        Assert.Equal(1f, black.color.a);
        SceneManager.LoadScene("FadeC");
        Assert.True(game.RunUntil(() => !fader.enabled, 90));
    }

    [Fact]
    public void A_load_asked_for_while_clearing_still_completes()
    {
        using var game = TestGame.Start();
        var (fader, black) = MakeFader();
        game.Step();
        fader.LoadLevel("FadeB");
        game.RunUntil(() => game.SceneName == "FadeB", 60);
        game.Frames(3);                       // clearing now
        // The request arrives with the overlay partly clear. The fader has to go dark again, load
        // FadeC and clear a second time, and must not drop the request when the first clearing
        // would have ended.
        fader.LoadLevelAsync("FadeC");
        Assert.True(game.RunUntil(() => game.SceneName == "FadeC", 120));
        Assert.True(game.RunUntil(() => !fader.enabled, 90));
        Assert.False(black.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_fader_removes_only_its_fading_component()
    {
        using var game = TestGame.Start();
        var (first, _) = MakeFader();
        var other = new GameObject("Other");
        var second = other.AddComponent<SceneFading>();
        game.Step();
        Assert.Same(first, SceneFading.Instance);
        // A destroyed component converts to false although the reference is not null; the object
        // that carried it still converts to true.
        Assert.False(second);
        Assert.True(other);
    }

    /// <summary>
    /// The panel starts hidden 300 units below the centre with its target 100 above it, so any
    /// movement shows as a change from the resting position.
    /// </summary>
    static DialogSocial MakeToast()
    {
        var canvas = SceneManager.GetActiveScene().Canvas("Toast", SortingLayer.SETTING);
        var target = canvas.Rect("Target", Anchor.Center, 0, 100, 10, 10).gameObject;
        var panel = canvas.Panel("Bg", Anchor.Center, 0, -300, 400, 80);
        var text = panel.Label("Text");
        panel.gameObject.SetActive(false);
        return canvas.gameObject.Add<DialogSocial>(d => { d.target = target; d.bgDialog = panel.gameObject; d.txtDialog = text; });
    }

    [Fact]
    public void A_new_message_replaces_the_last_and_hides_three_seconds_after_its_call()
    {
        using var game = TestGame.Start();
        var toast = MakeToast();
        game.Step();
        Assert.Same(toast, DialogSocial.instance);
        var rest = toast.positionTxt;
        toast.ShowDialog("First");
        game.Frames(120);
        Assert.Equal("First", toast.txtDialog!.text);
        Assert.NotEqual(rest, toast.bgDialog!.transform.position);
        // The second call comes after 120 frames, or 2 s. After 150 more the first message's three
        // seconds are long over, but the second is only 2.5 s old, so a leftover timer would show
        // as a hidden panel. Forty further frames bring it to about 3.2 s.
        toast.ShowDialog("Successful!");
        Assert.Equal("Successful!", toast.txtDialog.text);
        Assert.Equal(rest, toast.bgDialog.transform.position);   // restarts from the resting place
        game.Frames(150);                                          // 4.5 s after the first call
        Assert.True(toast.bgDialog.activeSelf);
        game.Frames(40);                                           // past 3 s after the second
        Assert.False(toast.bgDialog.activeSelf);
        Assert.Equal(rest, toast.bgDialog.transform.position);
    }

    [Fact]
    public void The_message_stays_while_time_is_stopped()
    {
        using var game = TestGame.Start();
        var toast = MakeToast();
        game.Step();
        toast.ShowDialog("Paused");
        Time.timeScale = 0f;
        // These 300 frames would be five seconds at normal speed, more than the message's three.
        // Once time runs again, 200 frames give 3.3 s, and the panel hides.
        game.Frames(300);
        Assert.True(toast.bgDialog!.activeSelf);
        Time.timeScale = 1f;
        game.Frames(200);
        Assert.False(toast.bgDialog.activeSelf);
    }
}
