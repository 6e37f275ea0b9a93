/*
 * Tests the confirm sheet that a purchase opens on a windowed desktop host. A test brings up the
 * store under a ServicesWindowedHost, starts a purchase, then presses a button, an empty spot or
 * the Back key and reads the outcome from the probe. While the sheet is up, ServiceOverlay reports
 * that it is blocking and the purchase has no answer; pointer and key input must not reach the
 * game below until the sheet is gone.
 */
namespace Nimbral.Tests.Engine;

using static StoreFixture;

public sealed class StoreSheetTests : IDisposable
{
    readonly ServicesWindowedHost desktop = new();

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// Hides the fixture's method of the same name, because frames are stepped here on the desktop
    /// host and not on a TestGame.
    /// </summary>
    StoreProbe Initialized()
    {
        UseStore();
        var probe = new StoreProbe();
        Store.Initialize(probe, Configuration());
        Assert.True(desktop.Host.RunUntil(() => probe.controller is not null, maxFrames: 5));
        return probe;
    }

    [Theory]
    [InlineData("Buy", "bought:" + PLANE)]
    [InlineData("Cancel", "fail:" + PLANE)]
    public void On_the_desktop_the_player_answers_a_purchase_on_a_confirm_sheet(string button, string expected)
    {
        var probe = Initialized();
        probe.controller!.InitiatePurchase(PLANE);
        desktop.Host.Frames(10);
        Assert.True(ServiceOverlay.IsBlocking);
        var drawn = ServicesWindowedHost.Drawn();
        Assert.Contains(drawn, i => i.sprite == "ui/panel" && i.screenSpace);
        Assert.Contains(drawn, i => i.text == "9.99 USD");
        Assert.Equal(2, drawn.Count(i => i.sprite == "ui/button"));
        // Ten frames on, the purchase still has no answer: it waits for the player.
        Assert.Equal(["initialised"], probe.events);

        desktop.Tap(button);
        desktop.Host.Step();
        Assert.Equal(["initialised", expected], probe.events);
        Assert.False(ServiceOverlay.IsBlocking);
        Assert.DoesNotContain(ServicesWindowedHost.Drawn(), i => i.sprite == "ui/panel");
        if (button == "Cancel") Assert.Equal(PurchaseFailureReason.UserCancelled, Assert.Single(probe.failures).reason);
    }

    [Fact]
    public void A_press_outside_the_buttons_leaves_the_sheet_up()
    {
        var probe = Initialized();
        probe.controller!.InitiatePurchase(CRYSTALS);
        desktop.Host.Step();
        // Press and release near a corner of the screen, away from both buttons.
        desktop.Host.SetPointer(true, new Vector2(5, 5));
        desktop.Host.Step();
        desktop.Host.SetPointer(false, new Vector2(5, 5));
        desktop.Host.Frames(3);
        Assert.True(ServiceOverlay.IsBlocking);
        Assert.Equal(["initialised"], probe.events);
    }

    [Fact]
    public void The_sheet_keeps_the_pointer_from_the_game_screen_below()
    {
        var probe = Initialized();
        var clicks = 0;
        // Covers the whole screen, so a tap on Buy that leaked through would count here wherever
        // the sheet puts its button.
        SceneManager.GetActiveScene().Canvas("Canvas").Button("Under", text: "Under", w: Screen.width, h: Screen.height, onClick: () => clicks++);
        probe.controller!.InitiatePurchase(CRYSTALS);
        desktop.Host.Step();

        desktop.Tap("Buy");
        desktop.Host.Step();
        Assert.Equal("bought:" + CRYSTALS, probe.events[^1]);
        Assert.Equal(0, clicks);

        desktop.Tap("Under"); // with the sheet gone the screen below answers again
        Assert.Equal(1, clicks);
    }
}

public sealed class StoreSheetBackKeyTests : IDisposable
{
    readonly ServicesWindowedHost desktop = new();

    public void Dispose() => desktop.Dispose();

    sealed class BackWatcher : Behaviour
    {
        public int backs;
        protected override void Update() { if (Input.GetKeyDown(KeyCode.Escape)) backs++; }
    }

    [Fact]
    public void Back_on_a_sheet_cancels_it_without_reaching_the_game()
    {
        StoreFixture.UseStore();
        var probe = new StoreProbe();
        Store.Initialize(probe, StoreFixture.Configuration());
        Assert.True(desktop.Host.RunUntil(() => probe.controller is not null, maxFrames: 5));
        var watcher = new GameObject("Watcher").AddComponent<BackWatcher>();
        probe.controller!.InitiatePurchase(StoreFixture.CRYSTALS);
        desktop.Host.Frames(3);
        desktop.Host.SetKey(KeyCode.Escape, true);
        // The key is down for a full step before it is released, so the sheet and the watcher both
        // get a frame in which they could see it.
        desktop.Host.Step();
        desktop.Host.SetKey(KeyCode.Escape, false);
        desktop.Host.Frames(2);
        Assert.Equal(PurchaseFailureReason.UserCancelled, Assert.Single(probe.failures).reason);
        // The sheet used up the key press, so the watcher's Update never saw it go down.
        Assert.Equal(0, watcher.backs);
        desktop.Host.SetKey(KeyCode.Escape, true);     // with the sheet gone, Back is the game's again
        desktop.Host.Step();
        desktop.Host.SetKey(KeyCode.Escape, false);
        desktop.Host.Step();
        Assert.Equal(1, watcher.backs);
    }
}
