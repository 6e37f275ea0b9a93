/*
 * Walks the hangar's carousel to a locked plane and presses its buy button, once for the store
 * plane and once for a plane unlocked by cards. Planes count from 1 in currentPlane while their
 * lock state counts from 0, so plane 6 is GetLockPlane(5), and a value other than 0 means owned.
 * SelectPlane must run first, since the price labels and the buy button follow the plane in view.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

/// <summary>Plane 6, sold in the store, chosen on the carousel and bought through its unlock pop-up.</summary>
public class StorePlaneTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;

    /// <summary>
    /// Moves forward only, one tap for each plane; a plane at or before the current one leaves the
    /// carousel where it is. The last 60 frames let it come to rest before anything is read or
    /// tapped.
    /// </summary>
    static void SelectPlane(TestGame game, int plane)
    {
        var carousel = Hangar.planeScroller!;
        while (Constants.currentPlane.Value < plane)
        {
            MenuKit.Tap(game, carousel.nextButton);
            game.Frames(2);
        }
        game.Frames(60);
    }

    [Fact]
    public void Plane_six_shows_its_store_price_and_its_buy_button_opens_the_unlock_that_buys_it()
    {
        using var game = MenuKit.Open("Menu");
        var store = InAppPurchaseController.instance!;
        SelectPlane(game, MenuEventListener.STORE_PLANE_THUNDER);
        Assert.Equal(6, Constants.currentPlane.Value);
        Assert.True(MenuKit.Shown(Hangar.costBuyThunder!.gameObject));
        Assert.Equal(store.textThunder, Hangar.costBuyThunder.text);
        Assert.False(MenuKit.Shown(Hangar.costPlane!.gameObject));

        MenuKit.Tap(game, Hangar.buyPlane);
        Assert.True(MenuKit.Shown(Hangar.popupUnlockPlane));
        MenuKit.Tap(game, Hangar.btnUnlock);
        Assert.False(MenuKit.Shown(Hangar.popupUnlockPlane));
        // The pop-up closes at once but the purchase completes later, so ownership is awaited for
        // up to 600 frames.
        Assert.True(game.RunUntil(() => Constants.GetLockPlane(5) != 0, 600), "plane 6 was never bought");
        Assert.True(MenuKit.Shown(Hangar.popupNotiLock));
        Assert.True(MenuKit.Shown(Hangar.fight!.gameObject));
        Assert.False(MenuKit.Shown(Hangar.buyBtn));
    }

    [Fact]
    public void A_card_plane_shows_the_unlock_text_and_its_buy_button_opens_no_unlock_pop_up()
    {
        using var game = MenuKit.Open("Menu");
        SelectPlane(game, 2);
        Assert.True(MenuKit.Shown(Hangar.costPlane!.gameObject));
        Assert.Equal("UNLOCK", Hangar.costPlane.text);
        Assert.False(MenuKit.Shown(Hangar.costBuyThunder!.gameObject));
        MenuKit.Tap(game, Hangar.buyPlane);
        Assert.False(MenuKit.Shown(Hangar.popupUnlockPlane));
        // Plane 2 has lock index 1, which must still be 0: pressing buy on a card plane grants
        // nothing.
        Assert.Equal(0, Constants.GetLockPlane(1));
    }

    [Fact]
    public void The_unlock_pop_up_closed_without_buying_leaves_its_unlock_unusable()
    {
        using var game = MenuKit.Open("Menu");
        SelectPlane(game, MenuEventListener.STORE_PLANE_THUNDER);
        // The button's sprite tells whether Unlock can be used. It is compared before, during and
        // after the pop-up, so a state left switched on after closing would show.
        Assert.NotSame(Hangar.btnEnable, Hangar.imgUnlock!.sprite);
        MenuKit.Tap(game, Hangar.buyPlane);
        Assert.Same(Hangar.btnEnable, Hangar.imgUnlock.sprite);
        MenuKit.Tap(game, Hangar.btnClockUnlock);
        Assert.False(MenuKit.Shown(Hangar.popupUnlockPlane));
        Assert.NotSame(Hangar.btnEnable, Hangar.imgUnlock.sprite);
        Assert.Equal(0, Constants.GetLockPlane(5));
    }
}
