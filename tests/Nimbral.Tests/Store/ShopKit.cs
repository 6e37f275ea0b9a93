namespace Nimbral.Tests.Shop;

/// <summary>Opens the hangar with the store ready and drives its shop as a player would.</summary>
static class ShopKit
{
    public static TestGame Hangar(Action? setUp = null)
    {
        var game = Menus.MenuKit.Open("Menu", setUp);
        game.RunUntil(() => InAppPurchaseController.instance!.IsInitialized(), maxFrames: 20);
        return game;
    }
}
