/*
 * Runs the store without a window: a LocalStore or a data file supplies the products, and the
 * probe records the answers. A call to Store.Initialize or InitiatePurchase does not answer at
 * once, so several tests check that nothing has arrived yet, step frames and then compare the
 * lists. A store's script makes coming calls fail or stay unanswered and has to be set before the
 * call it should affect. The last two tests leave out UseStore and point Resources.DataRoot at a
 * folder of their own instead.
 */
namespace Nimbral.Tests.Engine;

using static StoreFixture;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so each has its own game,
    /// disposed afterwards.
    /// </summary>
    readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Initialisation_answers_on_a_later_frame_so_an_immediate_retry_cannot_recurse()
    {
        var store = UseStore();
        // Scripted answers are used up in order, one for each attempt: the first two fail and the
        // third, with none left, succeeds.
        store.script.InitializeFails(InitializationFailureReason.PurchasingUnavailable)
            .InitializeFails(InitializationFailureReason.AppNotKnown);
        var probe = new StoreProbe();
        probe.onInitializeFailed = () => Store.Initialize(probe, Configuration()); // retries at once, as the game does

        Store.Initialize(probe, Configuration());
        Assert.Empty(probe.events);

        Assert.True(game.RunUntil(() => probe.controller is not null, maxFrames: 10));
        Assert.Equal(["failed:PurchasingUnavailable", "failed:AppNotKnown", "initialised"], probe.events);
        // Three events on three different frames; two answers in one frame would make the distinct
        // count smaller.
        Assert.Equal(probe.frames.Distinct().Count(), probe.frames.Count); // one answer per frame
    }

    [Fact]
    public void The_catalogue_gives_prices_titles_and_availability()
    {
        UseStore();
        var products = Initialized(game).controller!.products;

        Assert.Equal([REMOVE_ADS, CRYSTALS, PLANE, NOT_SOLD], products.all.Select(p => p.definition.id));
        Assert.Equal("1,99 €", products.WithID(CRYSTALS)!.metadata.localizedPriceString);
        Assert.Equal("Phoenix", products.WithID(PLANE)!.metadata.localizedTitle);
        Assert.False(products.WithID(NOT_SOLD)!.availableToPurchase);
        Assert.True(products.WithID(REMOVE_ADS)!.availableToPurchase);
        Assert.Null(products.WithID("nope"));
    }

    [Fact]
    public void A_successful_purchase_arrives_later_with_a_transaction_and_receipt()
    {
        UseStore();
        var probe = Initialized(game);
        probe.controller!.InitiatePurchase(CRYSTALS);
        Assert.Empty(probe.processed);

        game.Step();
        var bought = Assert.Single(probe.processed);
        Assert.Equal(CRYSTALS, bought.definition.id);
        Assert.False(string.IsNullOrEmpty(bought.transactionID));
        Assert.Contains(bought.transactionID!, bought.receipt, StringComparison.Ordinal);
        Assert.True(bought.hasReceipt);
    }

    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled)]
    [InlineData(PurchaseFailureReason.PaymentDeclined)]
    [InlineData(PurchaseFailureReason.ProductUnavailable)]
    [InlineData(PurchaseFailureReason.DuplicateTransaction)]
    [InlineData(PurchaseFailureReason.PurchasingUnavailable)]
    [InlineData(PurchaseFailureReason.Unknown)]
    public void A_scripted_failure_arrives_later_with_its_reason_and_grants_nothing(PurchaseFailureReason reason)
    {
        var store = UseStore();
        var probe = Initialized(game);
        store.script.PurchaseFails(reason);
        probe.controller!.InitiatePurchase(REMOVE_ADS);
        Assert.Empty(probe.failures);

        game.Frames(3);
        Assert.Equal([(REMOVE_ADS, reason)], probe.failures);
        Assert.Empty(probe.processed);
        // REMOVE_ADS is the kind of product that stays owned once bought, so an empty list shows
        // the failure left no ownership behind.
        Assert.Empty(store.OwnedIds);
    }

    [Fact]
    public void A_purchase_without_an_answer_stays_pending_and_blocks_the_next()
    {
        var store = UseStore();
        var probe = Initialized(game);
        store.script.PurchaseNeverAnswers();
        probe.controller!.InitiatePurchase(CRYSTALS);
        // Two seconds at 60 frames each, far beyond the one or two frames an answer takes
        // elsewhere in these tests.
        game.Frames(120);
        Assert.Equal(["initialised"], probe.events);

        probe.controller.InitiatePurchase(PLANE);
        game.Frames(2);
        // The refusal names PLANE, the second product; the unanswered CRYSTALS purchase gets no
        // failure of its own.
        Assert.Equal([(PLANE, PurchaseFailureReason.ExistingPurchasePending)], probe.failures);
    }

    /// <summary>
    /// One id was never configured and the other is configured but missing from the catalogue; both
    /// give the same reason.
    /// </summary>
    [Theory]
    [InlineData("com.test.unknown")]
    [InlineData(NOT_SOLD)]
    public void A_product_the_store_does_not_sell_fails_as_unavailable(string id)
    {
        UseStore();
        var probe = Initialized(game);
        probe.controller!.InitiatePurchase(id);
        game.Frames(2);
        Assert.Equal([(id, PurchaseFailureReason.ProductUnavailable)], probe.failures);
    }

    [Fact]
    public void An_owned_non_consumable_is_not_sold_twice_while_a_consumable_is()
    {
        UseStore();
        var probe = Initialized(game);
        foreach (var id in new[] { REMOVE_ADS, CRYSTALS, REMOVE_ADS, CRYSTALS })
        {
            probe.controller!.InitiatePurchase(id);
            game.Frames(2);
        }
        // Of the four attempts, the second REMOVE_ADS fails as a duplicate, while both CRYSTALS go
        // through.
        Assert.Equal([REMOVE_ADS, CRYSTALS, CRYSTALS], probe.processed.Select(p => p.definition.id));
        Assert.Equal([(REMOVE_ADS, PurchaseFailureReason.DuplicateTransaction)], probe.failures);
    }

    [Fact]
    public void A_missing_catalogue_file_is_logged_and_initialisation_fails_without_products()
    {
        var saved = Resources.DataRoot;
        // DataRoot is static, so it is put back in the finally block; otherwise later tests would
        // look for their data in this folder.
        Resources.DataRoot = Path.Combine(game.DataFolder, "no-data");
        try
        {
            var probe = new StoreProbe();
            Store.Initialize(probe, Configuration());
            game.Frames(2);
            Assert.Equal(["failed:NoProductsAvailable"], probe.events);
            Assert.True(game.Logged("Store catalogue 'Store/catalogue' is missing"));
        }
        finally { Resources.DataRoot = saved; }
    }

    [Fact]
    public void The_catalogue_is_read_from_its_data_file()
    {
        var saved = Resources.DataRoot;
        var root = Path.Combine(game.DataFolder, "data");
        Directory.CreateDirectory(Path.Combine(root, "Store"));
        // With two dollar signs on the string, single braces are plain JSON text and the doubled
        // ones insert PLANE.
        File.WriteAllText(Path.Combine(root, "Store", "catalogue.json"),
            $$"""{"products":[{"id":"{{PLANE}}","type":"NonConsumable","price":"4.99 USD","title":"Phoenix"}]}""");
        Resources.DataRoot = root;
        try
        {
            var products = Initialized(game).controller!.products;
            Assert.Equal("4.99 USD", products.WithID(PLANE)!.metadata.localizedPriceString);
            Assert.False(products.WithID(CRYSTALS)!.availableToPurchase);
        }
        finally { Resources.DataRoot = saved; }
    }
}
