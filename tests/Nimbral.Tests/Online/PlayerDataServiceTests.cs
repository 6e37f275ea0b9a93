/*
 * Checks how PlayerDataManager versions, stores and reports player data. SignedIn prepares most
 * tests: it starts the game, caches a sign-in for user 77, initializes the service and records
 * what its listeners hear. The tests then save data and read the stored snapshot or the changed
 * flag straight from preferences. A snapshot's version rises by one when the data differs from the
 * last save, and the flag stays set until a server save succeeds. The last test feeds the resolver
 * local and remote snapshots to pin down which one wins.
 */
using System.Text.Json.Nodes;
using Zorv.Sdk.Samples;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral.Tests.Online;

public class PlayerDataServiceTests
{
    /// <summary>
    /// Keeps each callback in order, so comparing a whole list also catches a callback that came
    /// twice or should not have come.
    /// </summary>
    sealed class Heard
    {
        public readonly List<(int code, object? data)> loads = new();
        public readonly List<int> saves = new();
    }

    static (TestGame game, PlayerDataManager data, Heard heard) SignedIn(int playerId = 3, string? folder = null)
    {
        var game = OnlineKit.Start(folder);
        var (auth, data) = OnlineKit.Services(game);
        // The sign-in must be cached before Initialize, since snapshots are stored under the user
        // id; without it the service answers NOT_INITIALIZED.
        OnlineKit.SignIn(auth);
        data.Initialize(playerId);
        var heard = new Heard();
        data.RegisterListener((c, d) => heard.loads.Add((c, d)), heard.saves.Add, null);
        return (game, data, heard);
    }

    /// <summary>
    /// Expects a stored snapshot that decrypts to a JSON object; if there is none, parsing throws
    /// and the test fails.
    /// </summary>
    static JsonObject StoredSnapshot() => (JsonObject)JsonNode.Parse(OnlineKit.Stored(OnlineKit.SnapshotKey(77))!)!;

    [Fact]
    public void The_first_save_writes_version_one_and_marks_the_data_changed()
    {
        var (game, data, heard) = SignedIn();
        using var _ = game;
        data.SavePlayerData(new PlayerDataTest { LevelMax = 4 });
        Assert.Equal("{\"user_id\":77,\"player_id\":3,\"version\":1,\"data\":{\"LevelMax\":4}}", OnlineKit.Stored(OnlineKit.SnapshotKey(77)));
        Assert.Equal("True", OnlineKit.Stored(OnlineKit.ChangedKey(77)));
        Assert.Empty(heard.saves); // the server save that would answer is not part of this build
    }

    [Fact]
    public void Equal_data_makes_no_version_and_changed_data_exactly_one_more()
    {
        var (game, data, _) = SignedIn();
        using var __ = game;
        data.SavePlayerData(new PlayerDataTest { LevelMax = 4 });
        // Comparing the stored text before and after shows that saving equal data leaves the entry
        // untouched, version included.
        var raw = OnlineKit.RawStored(OnlineKit.SnapshotKey(77));
        data.SavePlayerData(new PlayerDataTest { LevelMax = 4 });
        Assert.Equal(raw, OnlineKit.RawStored(OnlineKit.SnapshotKey(77)));
        data.SavePlayerData(new PlayerDataTest { LevelMax = 5 });
        // Three saves but two different values, so the version is 2 and not 3.
        Assert.Equal(2, (int)StoredSnapshot()["version"]!);
    }

    [Fact]
    public void A_restart_reads_the_snapshot_back_and_equal_data_still_makes_no_version()
    {
        var (first, data, _) = SignedIn();
        data.SavePlayerData(new PlayerDataTest { LevelMax = 9 });
        // The first game is closed without deleting its folder, which the second game then opens;
        // an ordinary dispose in a using would not fit here.
        first.DisposeKeepingFiles();

        var (second, again, _) = SignedIn(folder: first.DataFolder);
        using var __ = second;
        var raw = OnlineKit.RawStored(OnlineKit.SnapshotKey(77));
        // The restarted service has saved nothing itself, so it can recognise 9 as unchanged only
        // by having read the stored snapshot.
        again.SavePlayerData(new PlayerDataTest { LevelMax = 9 });
        Assert.Equal(raw, OnlineKit.RawStored(OnlineKit.SnapshotKey(77)));
        again.SavePlayerData(new PlayerDataTest { LevelMax = 10 });
        Assert.Equal(2, (int)StoredSnapshot()["version"]!);
    }

    [Theory]
    [InlineData("another player")]
    [InlineData("altered entry")]
    [InlineData("not a snapshot")]
    public void A_stored_snapshot_that_does_not_fit_is_ignored_and_overwritten_from_version_one(string kind)
    {
        var (game, data, _) = SignedIn();
        using var __ = game;
        data.SavePlayerData(new PlayerDataTest { LevelMax = 4 });
        // Two different saves bring the stored version to 2. If the snapshot were still accepted,
        // the last save would write 3, so a final 1 proves that it was ignored.
        data.SavePlayerData(new PlayerDataTest { LevelMax = 5 });
        var key = Zorv.Sdk.SdkKeys.Encryption().Encrypt(OnlineKit.SnapshotKey(77))!;
        if (kind == "altered entry") PlayerPrefs.SetString(key, Flipped(PlayerPrefs.GetString(key)));
        // This entry decrypts without trouble, but it holds a JSON array where a snapshot object
        // is needed, so it tests the parsing and not the decryption.
        if (kind == "not a snapshot") PlayerPrefs.SetString(key, Zorv.Sdk.SdkKeys.Encryption().Encrypt("[1,2]")!);
        // Initializing again makes the service read the changed entry. Player 4 does not match the
        // player_id 3 in the snapshot, while the other two kinds keep the player and fail on the
        // content.
        data.Initialize(kind == "another player" ? 4 : 3);
        data.SavePlayerData(new PlayerDataTest { LevelMax = 6 });
        Assert.Equal(1, (int)StoredSnapshot()["version"]!);
    }

    /// <summary>
    /// The result always differs from the input: a leading 0 becomes 1 and anything else becomes 0.
    /// The string must not be empty.
    /// </summary>
    static string Flipped(string s) => (s[0] == '0' ? "1" : "0") + s[1..];

    [Fact]
    public void Before_a_sign_in_loads_and_saves_report_not_initialized()
    {
        using var game = OnlineKit.Start();
        // SignIn is skipped on purpose here, so Initialize runs without a user and both calls must
        // still answer their listeners.
        var (_, data) = OnlineKit.Services(game);
        var heard = new Heard();
        data.RegisterListener((c, d) => heard.loads.Add((c, d)), heard.saves.Add, null);
        data.Initialize(3);
        data.LoadPlayerData();
        data.SavePlayerData(new PlayerDataTest());
        Assert.Equal([(DataStatusCode.NOT_INITIALIZED, (object?)null)], heard.loads);
        Assert.Equal([DataStatusCode.NOT_INITIALIZED], heard.saves);
    }

    [Fact]
    public void Saving_nothing_reports_invalid_params_and_a_failing_listener_is_dropped()
    {
        var (game, data, heard) = SignedIn();
        using var __ = game;
        data.SavePlayerData(null);
        Assert.Equal([DataStatusCode.INVALID_PARAMS], heard.saves);
        // The save callback now throws. The second null save reaches it through the INVALID_PARAMS
        // report, and the exception must not get back to the caller.
        data.RegisterListener(null, _ => throw new InvalidOperationException("listener bug"), null);
        data.SavePlayerData(null); // must not throw
    }

    [Theory]
    [InlineData(true, 0, DataStatusCode.SUCCESS, "False")]
    [InlineData(false, DataStatusCode.DATA_SAVE_FAILED, DataStatusCode.DATA_SAVE_FAILED, "True")]
    public void A_server_save_completion_reports_and_clears_the_flag_on_success(bool success, int code, int heardCode, string flag)
    {
        var (game, data, heard) = SignedIn();
        using var __ = game;
        // The save sets the changed flag first, so "False" in the success row shows that the
        // completion cleared it, and "True" in the other that a failure leaves it set.
        data.SavePlayerData(new PlayerDataTest { LevelMax = 1 });
        data.OnSaveDataToServer(success, code);
        Assert.Equal([heardCode], heard.saves);
        Assert.Equal(flag, OnlineKit.Stored(OnlineKit.ChangedKey(77)));
    }

    /// <summary>
    /// With one side absent the other wins, and with both absent the result is decided but empty.
    /// With both present, unchanged local data gives way to the remote, and changed local data wins
    /// only with a higher version, as 3 against 2. Changed data at an equal or lower version, such
    /// as 2 against 2 or 1 against 5, is a real conflict: the method returns false and chooses
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "none", true)]
    [InlineData(3, null, true, "local", true)]
    [InlineData(null, 2, true, "remote", true)]
    [InlineData(3, 2, true, "local", true)]
    [InlineData(2, 2, false, "remote", true)]
    [InlineData(2, 2, true, "none", false)]
    [InlineData(1, 5, true, "none", false)]
    [InlineData(1, 5, false, "remote", true)]
    public void The_conflict_rule(int? local, int? remote, bool changed, string selected, bool decided)
    {
        var (game, data, _) = SignedIn();
        using var __ = game;
        data.SavePlayerData(new PlayerDataTest { LevelMax = 1 }); // the changed flag is now set
        // A successful server save is what clears the flag, so it is used here to reach the
        // unchanged state.
        if (!changed) data.OnSaveDataToServer(true, 0);
        Snapshot? l = local is null ? null : new Snapshot { version = local.Value, data = new PlayerDataTest() };
        Snapshot? r = remote is null ? null : new Snapshot { version = remote.Value, data = new PlayerDataTest() };
        Assert.Equal(decided, data.resolver.ResolveData(l, r, out var chosen));
        // Compares references, so the resolver must hand back the very snapshot it was given and
        // not a copy.
        Assert.Same(selected switch { "local" => l, "remote" => r, _ => null }, chosen);
    }
}
