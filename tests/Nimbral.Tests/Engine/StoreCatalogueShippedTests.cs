/*
 * Loads the product list the game ships with and pins its size, id prefix and a few sample prices
 * and types, so adding or removing a product means changing the count here.
 */
namespace Nimbral.Tests.Engine;

public class StoreCatalogueShippedTests
{
    [Fact]
    public void The_shipped_catalogue_lists_every_product_with_its_price()
    {
        using var game = TestGame.Start();
        var catalogue = StoreCatalogue.Load();
        Assert.Equal(49, catalogue.products.Count);
        // Equal to the full count, so no id appears twice.
        Assert.Equal(49, catalogue.products.Select(p => p.id).Distinct().Count());
        Assert.All(catalogue.products, p => Assert.StartsWith("com.deduzadizor.nimbral.", p.id));
        var removeAds = catalogue.Find("com.deduzadizor.nimbral.removeads")!;
        Assert.Equal(ProductType.NonConsumable, removeAds.type);
        Assert.Equal("0.99 USD", removeAds.price);
        Assert.Equal(ProductType.Consumable, catalogue.Find("com.deduzadizor.nimbral.energy4")!.type);
        Assert.False(game.Logged("catalogue"));
    }
}
