/*
 * Checks the bridge between the saved profile and the online player-data service: how PlayerData
 * packs the profile, how DataManager answers without a service or a sign-in, and when it writes a
 * snapshot. The tests start a game with OnlineKit, add services and a sign-in only where needed,
 * and step a frame so the bridge starts with that state. Results are read from the listener's
 * codes or from the stored snapshot, whose version rises by one with each save.
 */
using System.Text.Json.Nodes;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral.Tests.Online;

public class DataManagerTests
{
    /// <summary>
    /// The order is part of the check. The first four members are arrays and the other eleven
    /// single numbers, which is why the test below can split the list at index 4.
    /// </summary>
    static readonly string[] members =
        ["lockPlane", "starLevel", "levelPlane", "levelScore", "rocket", "shield", "support", "levelCompleted",
         "highScore", "gold", "energy", "crystal", "levelMissile", "levelSupport", "levelShield"];

    [Fact]
    public void A_new_installation_packs_the_profile_defaults_in_fifteen_members_in_order()
    {
        using var game = OnlineKit.Start();
        ProfileManager.Init(State.StateFixtures.Keys.password, State.StateFixtures.Keys.salt);
        var json = (JsonObject)JsonNode.Parse(JsonUtility.ToJson(PlayerData.FromSavedProfile()))!;
        Assert.Equal(members, json.Select(m => m.Key));
        int[] Ints(string name) => json[name]!.AsArray().Select(n => (int)n!).ToArray();
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Ints("lockPlane"));
        Assert.Equal(Enumerable.Repeat(1, 12), Ints("levelPlane"));
        Assert.Equal(new int[60], Ints("starLevel"));
        Assert.Equal(new int[60], Ints("levelScore"));
        // In member order: three each of rocket, shield and support, then 0 for levelCompleted,
        // highScore and gold, 50 energy, 0 crystals, and 1 for the three item levels.
        Assert.Equal([3, 3, 3, 0, 0, 0, 50, 0, 1, 1, 1],
            members[4..].Select(m => (int)json[m]!));
    }

    [Fact]
    public void Without_the_service_the_bridge_does_nothing()
    {
        using var game = OnlineKit.Start();
        // No services are set up here, so the three calls must return without an exception and
        // without an error in the log.
        var bridge = DataManager.Instance!;
        game.Step();
        bridge.SaveData();
        bridge.LoadData();
        bridge.ResolveConflict();
        Assert.DoesNotContain(game.Log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void Unsigned_saves_and_loads_are_answered_not_initialized()
    {
        using var game = OnlineKit.Start();
        var (_, data) = OnlineKit.Services(game);
        var codes = new List<int>();
        // Both callbacks write their code to the same list, so two entries mean that the save and
        // the load were each answered once.
        data.RegisterListener((c, _) => codes.Add(c), codes.Add, null);
        var bridge = DataManager.Instance!;
        game.Step();
        bridge.SaveData();
        bridge.LoadData();
        Assert.Equal([DataStatusCode.NOT_INITIALIZED, DataStatusCode.NOT_INITIALIZED], codes);
    }

    [Fact]
    public void After_a_cached_sign_in_the_bridge_binds_the_user_number_and_saves_the_progress()
    {
        using var game = OnlineKit.Start();
        ProfileManager.Init(State.StateFixtures.Keys.password, State.StateFixtures.Keys.salt);
        var (auth, _) = OnlineKit.Services(game);
        // The sign-in and the user number have to be in place before the step below, because the
        // bridge binds to them as it starts.
        OnlineKit.SignIn(auth);
        Constants.userID = 77;
        Constants.SetGold(1234);
        var bridge = DataManager.Instance!;
        game.Step();                  // started: bound to the cached sign-in
        bridge.SaveData();
        var snapshot = (JsonObject)JsonNode.Parse(OnlineKit.Stored(OnlineKit.SnapshotKey(77))!)!;
        Assert.Equal((77, 1, 1234), ((int)snapshot["player_id"]!, (int)snapshot["version"]!, (int)snapshot["data"]!["gold"]!));
        Assert.Equal("~DataManager", bridge.gameObject.name);
    }
}

public class CloudSaveOnPauseTests
{
    [Fact]
    public void Going_to_the_background_saves_once_and_coming_back_saves_nothing()
    {
        using var game = OnlineKit.Start();
        // The token is cached before the first scene starts, so the game finds a signed-in user 77
        // on its way up.
        new Zorv.Sdk.Services.Authentication.TokenController().SaveToCache(
            new Zorv.Sdk.Services.Authentication.TokenResponse { accessToken = "tok", expireTime = 3600, userId = 77 });
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        game.Frames(3);
        // A snapshot that does not exist yet reads as version 0, so the first save gives 1.
        int Version() => (int)JsonNode.Parse(OnlineKit.Stored(OnlineKit.SnapshotKey(77)) ?? "{\"version\":0}")!["version"]!;

        game.Host.Pause(true);
        Assert.Equal(1, Version());
        // The changed gold gives the return to the foreground something it could save; the version
        // must still stay at 1 until the next pause.
        Constants.SetGold(500);
        game.Host.Pause(false);
        Assert.Equal(1, Version());
        game.Host.Pause(true);
        Assert.Equal(2, Version());
    }
}
