namespace Nimbral.Tests.Shop;

public class ItemTopUpTests
{
    [Fact]
    public void An_unknown_item_leaves_the_offer_as_it_was_and_buys_nothing()
    {
        using var game = Hud.HudKit.Battle(rockets: 0, crystals: 50);
        Hud.HudKit.Tap(game, Hud.HudKit.Hud.rocket!); // no missile left: the offer opens
        var popup = UITextControl.instance!.popupEnoughItem!;
        Assert.True(popup.activeSelf);
        var offer = popup.GetComponent<PopupNotEnoughItem>()!;
        var buttons = popup.GetComponentsInChildren<Button>();
        // No control names an unknown item; only a broken value can, so it is set here.
        offer.txtContentEnoughItem!.text = "before";
        Constants.buyMoreItem = 0;
        Hud.HudKit.Tap(game, buttons.First(b => b.name == "Buy"));
        Assert.Equal("before", offer.txtContentEnoughItem.text);
        Assert.Equal(50, Constants.GetCrystal());
        Assert.True(popup.activeSelf);
        Hud.HudKit.Tap(game, buttons.First(b => b.name == "Close"));
        Assert.False(popup.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
