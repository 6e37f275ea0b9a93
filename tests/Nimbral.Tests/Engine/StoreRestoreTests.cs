/*
 * Checks what a player gets back from the store on a second run. FolderAfterPurchases plays a
 * first run, buys two products and leaves its data folder behind; two tests then start a new game
 * on that folder, so ownership has to survive in its files. RestoreMode decides whether a restore
 * sends owned products through ProcessPurchase again or leaves it at the receipts they already
 * show.
 */
namespace Nimbral.Tests.Engine;

using static StoreFixture;

public sealed class StoreRestoreTests
{
    /// <summary>A first run buys one non-consumable and one consumable; the folder is kept for the next run.</summary>
    static string FolderAfterPurchases()
    {
        var first = TestGame.Start();
        UseStore();
        var probe = Initialized(first);
        PlayerPrefs.SetInt("RemoveAds", 1);
        foreach (var id in new[] { REMOVE_ADS, CRYSTALS })
        {
            probe.controller!.InitiatePurchase(id);
            // Lets the first purchase finish, because a second one started while it is pending
            // would be refused.
            first.Frames(2);
        }
        Assert.Equal(2, probe.processed.Count);
        first.DisposeKeepingFiles();
        return first.DataFolder;
    }

    [Theory]
    [InlineData(RestoreMode.Replay, new[] { REMOVE_ADS })]
    [InlineData(RestoreMode.Report, new string[0])]
    public void After_the_preferences_are_wiped_a_restore_gives_back_exactly_the_owned_non_consumables(RestoreMode mode, string[] replayed)
    {
        // The argument is evaluated first, so the first run is over before this game starts.
        using var game = TestGame.Start(FolderAfterPurchases());
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Assert.False(PlayerPrefs.HasKey("RemoveAds"));

        UseStore(mode);
        var probe = Initialized(game);
        Assert.True(probe.controller!.products.WithID(REMOVE_ADS)!.hasReceipt);
        Assert.False(probe.controller.products.WithID(CRYSTALS)!.hasReceipt);

        var restore = probe.extensions!.GetExtension<IRestoreExtension>()!;
        var results = new List<bool>();
        for (int call = 1; call <= 2; call++)
        {
            restore.RestoreTransactions(results.Add);
            Assert.Equal(call - 1, results.Count); // answered later, never inside the call
            game.Frames(2);
            Assert.Equal(Enumerable.Repeat(true, call), results);
            // The probe keeps its list between rounds: after the second Replay round it holds
            // REMOVE_ADS twice, after two Report rounds nothing.
            Assert.Equal(Enumerable.Repeat(replayed, call).SelectMany(x => x), probe.processed.Select(p => p.definition.id));
        }
    }

    [Fact]
    public void A_restore_the_store_refuses_reports_false_and_replays_nothing()
    {
        using var game = TestGame.Start(FolderAfterPurchases());
        var store = UseStore(RestoreMode.Replay);
        var probe = Initialized(game);
        store.script.RestoreAnswers(false);
        bool? result = null;
        probe.extensions!.GetExtension<IRestoreExtension>()!.RestoreTransactions(ok => result = ok);
        game.Frames(2);
        // Fails on null too, so a callback that never ran does not pass as a refusal.
        Assert.False(result);
        Assert.Empty(probe.processed);
    }

    [Fact]
    public void A_damaged_ownership_file_is_kept_aside_and_reported()
    {
        using var game = TestGame.Start();
        File.WriteAllText(Path.Combine(game.DataFolder, "store.json"), "{ not json");
        UseStore();
        var probe = Initialized(game);
        Assert.False(probe.controller!.products.WithID(REMOVE_ADS)!.hasReceipt);
        Assert.Single(Directory.GetFiles(game.DataFolder, "store.json.corrupt-*"));
        Assert.True(game.Logged("Store file store.json is damaged"));
    }
}
