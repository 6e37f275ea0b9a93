/*
 * Runs a scene holding only a GetData component and checks its one-time copy of older stored
 * values into the wallet in memory and plain preferences. The \"Check Get Data\" preference is the
 * guard: the copy sets it to 1, and any start that finds it set skips the copy.
 */
namespace Nimbral.Tests.State;

public class GetDataTests
{
    const string SCENE = "StateTestStartUp";

    static void StartUp(TestGame game)
    {
        SceneManager.RegisterScene(SCENE, scene => scene.Create("GetData").AddComponent<GetData>());
        game.Host.StartScene(SCENE);
        game.Frames(2);
    }

    [Fact]
    public void A_first_start_copies_the_legacy_values_once()
    {
        using var game = TestGame.Start();
        StartUp(game);
        Assert.Equal((0, 0, 50), (Constants.lastCoin.Value, Constants.lastCrystal.Value, Constants.energyToPlay.Value));
        // The fallback of -1 shows that the copy wrote RemoveAds as 0 and did not leave it
        // missing.
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("RemoveAds", -1), PlayerPrefs.GetInt("Check Get Data")));
        Assert.Equal(223 + 2, StateFixtures.StoredKeyCount());
    }

    [Fact]
    public void The_guard_stops_any_later_copy()
    {
        using var game = TestGame.Start();
        PlayerPrefs.SetInt("Check Get Data", 1);
        PlayerPrefs.SetInt("RemoveAds", 1);
        StartUp(game);
        // A copy would have given 50 energy and set RemoveAds to 0, as no older value is stored.
        Assert.Equal(0, Constants.energyToPlay.Value);
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
    }

    [Fact]
    public void Without_the_guard_the_copy_takes_the_wallet_and_leaves_the_profile_as_it_is()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        StateFixtures.Store(e, "TotalCoin", "300");
        StateFixtures.Store(e, "isRemoveAds", "1");
        StateFixtures.Store(e, "LevelComplete", "7");
        StateFixtures.Store(e, "levelPlane3", "4");
        StartUp(game);
        Assert.Equal((300, 50), (Constants.lastCoin.Value, Constants.energyToPlay.Value));
        // The plane index counts from zero while the stored keys count from one, so index 2 reads
        // levelPlane3.
        Assert.Equal((7, 4), (Constants.GetLevelCompleted(), Constants.GetLevelPlane(2)));
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
        Assert.Equal("300", StateFixtures.StoredPlain(e, "TotalCoin"));
    }

    [Fact]
    public void The_second_start_copies_nothing()
    {
        var first = TestGame.Start();
        StartUp(first);
        Constants.AddCoin(40);
        Constants.SaveCoin();
        // Nothing in the encrypted store backs this flag, so a second copy would overwrite it with
        // 0.
        PlayerPrefs.SetInt("RemoveAds", 1);
        first.DisposeKeepingFiles();

        using var second = TestGame.Start(first.DataFolder);
        StartUp(second);
        Assert.Equal(0, Constants.lastCoin.Value);   // not copied into memory again
        Assert.Equal(40, Constants.GetGold());
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
    }
}
