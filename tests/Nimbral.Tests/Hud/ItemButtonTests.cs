/*
 * Presses the missile, reinforce and shield buttons of a running battle and follows each through
 * its stock, its effect and the ring that times it. HudKit.Battle sets the starting stocks and
 * crystals, and HudKit.Tap presses a button as a player would. A press with stock left spends one,
 * saves the rest and starts the ring, whose end switches the effect off. A press without stock
 * opens the purchase offer and stops time until the offer closes.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class ItemButtonTests
{
    [Fact]
    public void A_missile_press_spends_one_saves_it_and_fires_until_its_ring_runs_out()
    {
        using var game = HudKit.Battle(rockets: 3);
        var plane = HudKit.Plane();
        var hud = HudKit.Hud;
        HudKit.Tap(game, hud.rocket!);
        Assert.True(plane.fireRocket);
        // GetRocket is the saved stock, while the label and useRocket are the battle's own view of
        // it. The three are checked apart because each is updated separately.
        Assert.Equal(2, Constants.GetRocket());
        Assert.Equal("2", UITextControl.instance!.rocketTxt!.text);
        Assert.Equal(1, Constants.useRocket.Value);
        Assert.True(hud.mask3!.gameObject.activeSelf);
        HudKit.Tap(game, hud.rocket!); // ignored while the ring runs
        Assert.Equal(2, Constants.GetRocket());
        // A ten-second ring takes about 600 frames, so 620 leaves a small margin and still catches
        // a ring that runs too long.
        Assert.True(game.RunUntil(() => !hud.mask3.gameObject.activeSelf, 620));
        Assert.False(plane.fireRocket);
    }

    [Fact]
    public void A_ring_of_ten_seconds_at_a_tenth_per_frame_ends_when_less_than_a_fifth_is_left()
    {
        using var game = HudKit.Battle(rockets: 3);
        var hud = HudKit.Hud;
        HudKit.Tap(game, hud.rocket!);
        var frames = 0;
        // The host is stepped by hand at 0.1 s a frame to make the ring's end countable. The cap
        // of 200 keeps a ring that never ends from hanging the test.
        while (hud.mask3!.gameObject.activeSelf && frames < 200) { game.Host.Step(0.1f); frames++; }
        // After 98 steps of 0.1 s, 0.2 s of the ten are left, right at the limit, so float
        // rounding decides whether one more step is needed.
        Assert.InRange(frames, 98, 99);
        // The ring ends with time still on it, so code that waits for rocketTime to reach zero
        // would miss the end.
        Assert.True(hud.rocketTime < 0.2f && hud.rocketTime > 0f);
    }

    [Theory]
    [InlineData("rocket", 1, "YOU DON'T HAVE ENOUGH MISSILE")]
    [InlineData("support", 2, "YOU DON'T HAVE ENOUGH REINFORCE")]
    [InlineData("shield", 3, "YOU DON'T HAVE ENOUGH SHIELD")]
    public void An_empty_stock_opens_the_offer_of_that_item_and_holds_the_battle(string button, int kind, string text)
    {
        using var game = HudKit.Battle(rockets: 0, shields: 0, supports: 0);
        var plane = HudKit.Plane();
        plane.fireRocket = true; // the stock is tested first, whatever else holds
        var hud = HudKit.Hud;
        var b = button switch { "rocket" => hud.rocket!, "support" => hud.support!, _ => hud.shield! };
        HudKit.Tap(game, b);
        Assert.Equal(kind, Constants.buyMoreItem);
        var popup = UITextControl.instance!.popupEnoughItem!;
        Assert.True(popup.activeSelf);
        Assert.Equal(text, popup.GetComponent<PopupNotEnoughItem>()!.txtContentEnoughItem!.text);
        Assert.Equal(0f, Time.timeScale);
        // Back must close the offer and also restore the time scale, or the battle would stay
        // frozen behind a closed popup.
        game.PressKey(KeyCode.Escape);
        Assert.False(popup.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(1, 20, 5, 10)]   // missile: 15 crystals for ten
    [InlineData(2, 25, 0, 10)]   // reinforce: 25
    [InlineData(3, 14, 14, 0)]   // shield: 15, one short
    public void Buying_ten_more_takes_the_crystals_and_stores_the_stock(int kind, int crystals, int crystalsLeft, int stockAfter)
    {
        using var game = HudKit.Battle(rockets: 0, shields: 0, supports: 0, crystals: crystals);
        var hud = HudKit.Hud;
        HudKit.Tap(game, kind switch { 1 => hud.rocket!, 2 => hud.support!, _ => hud.shield! }); // none left: the offer opens
        Assert.Equal(kind, Constants.buyMoreItem);
        var popup = UITextControl.instance!.popupEnoughItem!;
        Assert.True(popup.activeSelf);
        HudKit.Tap(game, popup.GetComponentsInChildren<Button>().First(b => b.name == "Buy"));
        // The offer closes whether or not the purchase succeeds; only the message and the stock
        // tell the two apart.
        Assert.False(popup.activeSelf);
        // A refused purchase takes nothing: 14 crystals against a price of 15 stay 14, while 20
        // leave 5.
        Assert.Equal(crystalsLeft, Constants.GetCrystal());
        var saved = kind switch { 1 => Constants.GetRocket(), 2 => Constants.GetSupport(), _ => Constants.GetShield() };
        Assert.Equal(stockAfter, saved);
        // Only the end of the text is compared, as the success message has the item's name in
        // front.
        Assert.EndsWith(stockAfter > 0 ? "x10 SUCCESSFUL !" : "YOU DON'T HAVE ENOUGH CRYSTALS !", DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void A_reinforce_on_plane_six_ends_with_its_lasers_off()
    {
        using var game = HudKit.Battle(supports: 2, before: () => Constants.currentPlane.Value = 6);
        var hud = HudKit.Hud;
        // supportPlane counts from zero, so index 5 belongs to plane 6.
        var unit = hud.supportPlane[5]; // the battle's own wingman of plane 6
        Assert.False(unit.activeSelf);
        // The battle builds no beams for this wingman; stand-ins on it stand for them.
        foreach (var i in Enumerable.Range(0, 6)) hud.laserSupport6[i] = unit.CreateChild("Laser" + i);
        HudKit.Tap(game, hud.support!);
        Assert.True(unit.activeSelf);
        Assert.True(hud.laserSupport6.All(l => l!.activeInHierarchy));
        Assert.Equal(1, Constants.GetSupport());
        // The limit is thirty seconds of frames. The lasers' own activeSelf is tested, because
        // activeInHierarchy would also turn false when just the wingman is hidden.
        Assert.True(game.RunUntil(() => hud.laserSupport6.All(l => !l!.activeSelf), 60 * 30));
        Assert.False(unit.activeSelf);
    }

    [Fact]
    public void A_shield_raises_the_plane_shield_with_a_notice_and_drops_it_with_its_ring()
    {
        using var game = HudKit.Battle(shields: 1);
        var plane = HudKit.Plane();
        var hud = HudKit.Hud;
        HudKit.Tap(game, hud.shield!);
        Assert.True(plane.shield!.activeSelf);
        // The plane takes its shield strength from Constants.shield at the press.
        Assert.Equal(Constants.shield.Value, plane.totalShield);
        Assert.Equal(0, Constants.GetShield());
        var notice = EngineObject.FindObjectOfType<SkeletalTextEff>()!;
        // The notice follows the plane sideways only; its height is fixed at 1.
        Assert.Equal(new Vector3(plane.transform.position.x, 1, 0), notice.transform.position);
        Assert.True(game.RunUntil(() => !plane.shield.activeSelf, 60 * 60));
        // Shield and ring must end together, so the mask is checked on the very frame the shield
        // drops.
        Assert.False(hud.mask2!.gameObject.activeSelf);
    }
}
