namespace Nimbral.Tests.Shop;

public class ItemTopUpTests
{
    [Fact]
    public void An_unknown_item_leaves_the_offer_as_it_was_and_buys_nothing()
    {
        using var game = Hud.HudKit.Battle(rockets: 0, crystals: 50);
        var popup = UITextControl.instance!.popupEnoughItem!;
        var offer = popup.GetComponent<PopupNotEnoughItem>()!;
        offer.txtContentEnoughItem!.text = "before";
        Constants.buyMoreItem = 0;
        popup.SetActive(true);
        offer.ClickBuyItem();
        Assert.Equal("before", offer.txtContentEnoughItem.text);
        Assert.Equal(50, Constants.GetCrystal());
        Assert.True(popup.activeSelf);
        offer.ClickClose();
        Assert.Equal(1f, Time.timeScale);
    }
}
