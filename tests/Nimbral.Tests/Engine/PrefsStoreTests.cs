/*
 * Runs the preference store against real files in a game's data folder. A test sets values through
 * the static PlayerPrefs, lets a frame end, a pause, a quit or an explicit save write them, then
 * parses the file again with OnDisk or starts a second game on the same folder. A game has to be
 * started before PlayerPrefs is touched, since the start decides which folder the values belong
 * to. Failure is provoked from both ends: a damaged file lies in the folder before the start, or
 * the stream for the temporary file breaks halfway.
 */
using System.Globalization;

namespace Nimbral.Tests.Engine;

public class PrefsStoreTests
{
    static string PrefsPath(TestGame game) => Path.Combine(game.DataFolder, PrefsStore.FILE_NAME);

    /// <summary>What the file on disk holds now (empty when there is no file).</summary>
    static Dictionary<string, PrefValue> OnDisk(TestGame game)
    {
        var values = new Dictionary<string, PrefValue>();
        var path = PrefsPath(game);
        // Parse fills the dictionary and returns null when it has nothing to report, so each
        // OnDisk call also asserts that the file reads without a problem.
        if (File.Exists(path)) Assert.Null(PrefsFile.Parse(File.ReadAllText(path), values));
        return values;
    }

    [Fact]
    public void Values_keep_their_kind_and_bits_into_the_next_run()
    {
        var saved = CultureInfo.CurrentCulture;
        // German number format writes a decimal comma. Saving under it and loading after the
        // culture is restored shows that the file's numbers do not depend on the culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        string folder;
        try
        {
            var first = TestGame.Start();
            folder = first.DataFolder;
            PlayerPrefs.SetInt("coins", -42);
            PlayerPrefs.SetFloat("third", 1f / 3f);
            // The smallest positive float, about 1.4E-45, turns into 0 if the saved text loses its
            // exponent or is rounded.
            PlayerPrefs.SetFloat("tiny", float.Epsilon);
            PlayerPrefs.SetString("name", "Zoë \"ace\"\n");
            PlayerPrefs.SetString("gone", "x");
            PlayerPrefs.SetInt("retyped", 1);
            PlayerPrefs.SetString("retyped", "now text");
            // Writes "gone" to disk, so the deletion that follows has to remove a key already in
            // the file, not merely one still in memory.
            first.Step();
            PlayerPrefs.DeleteKey("gone");
            first.DisposeKeepingFiles();
        }
        finally { CultureInfo.CurrentCulture = saved; }

        using var second = TestGame.Start(folder);
        Assert.Equal(-42, PlayerPrefs.GetInt("coins"));
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 3f), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat("third")));
        Assert.Equal(float.Epsilon, PlayerPrefs.GetFloat("tiny"));
        Assert.Equal("Zoë \"ace\"\n", PlayerPrefs.GetString("name"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal("now text", PlayerPrefs.GetString("retyped"));
        // The string replaced the earlier int under the same key, so the int getter finds nothing
        // of its kind and returns the default 7.
        Assert.Equal(7, PlayerPrefs.GetInt("retyped", 7));
        // "coins" holds the int -42. Reading it as another kind gives the default and not a
        // converted value.
        Assert.Equal("dflt", PlayerPrefs.GetString("coins", "dflt"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("coins", 0.5f));
    }

    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame_then_at_most_every_two_seconds()
    {
        using var game = TestGame.Start();
        PlayerPrefs.SetInt("a", 1);
        Assert.False(File.Exists(PrefsPath(game)));
        game.Step();
        Assert.Equal(1, OnDisk(game)["a"].i);

        PlayerPrefs.SetInt("b", 2);
        game.Frames(110); // about 1.8 s: still inside the wait
        Assert.False(OnDisk(game).ContainsKey("b"));
        // 110 and 15 frames make 125, about 2.08 s after the first write, so the second must come
        // soon after the two seconds are up.
        Assert.True(game.RunUntil(() => OnDisk(game).ContainsKey("b"), maxFrames: 15));
    }

    [Fact]
    public void Pausing_and_quitting_write_at_once()
    {
        var game = TestGame.Start();
        PlayerPrefs.SetInt("a", 1);
        game.Step();
        // The step has just written "a", so the two-second wait is running and an ordinary frame
        // would hold this change back. Only the pause can explain its being on disk, and the same
        // goes for "quit" after the pause.
        PlayerPrefs.SetInt("paused", 1);
        game.Host.Pause(true);
        Assert.True(OnDisk(game).ContainsKey("paused"));
        PlayerPrefs.SetInt("quit", 1);
        game.DisposeKeepingFiles();
        Assert.True(OnDisk(game).ContainsKey("quit"));
        Directory.Delete(game.DataFolder, true);
    }

    [Fact]
    public void A_save_that_fails_midway_leaves_the_previous_file_whole()
    {
        using var game = TestGame.Start();
        PlayerPrefs.SetString("progress", "level 3");
        PlayerPrefs.Save();
        // Save writes without a frame being stepped, so the file already exists here.
        var before = File.ReadAllBytes(PrefsPath(game));

        // The store writes its new text through this stream to a temporary path. The break
        // therefore hits the temporary file, and prefs.json must keep its bytes.
        PlayerPrefs.Store.openTemp = path => new HalfWriteStream(new FileStream(path, FileMode.Create));
        PlayerPrefs.SetString("progress", "level 4");
        PlayerPrefs.Save();
        Assert.Equal(before, File.ReadAllBytes(PrefsPath(game)));
        // Exactly one matching error is allowed: the failed save reports itself once and does not
        // throw into the caller.
        Assert.Single(game.Log, l => l.level == LogLevel.Error && l.text.Contains("prefs.json", StringComparison.Ordinal));

        // The change stays pending and goes out once writing works again.
        PlayerPrefs.Store.openTemp = null;
        // 130 frames are about 2.17 s, enough for a retry that waits out the full two seconds.
        Assert.True(game.RunUntil(() => OnDisk(game)["progress"].s == "level 4", maxFrames: 130));
    }

    /// <summary>
    /// The first three texts cannot be read as a whole, so nothing survives, not even the coins
    /// value before the cut. The last is well formed with one entry of the wrong kind: only "coins"
    /// is dropped and "name" stays.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"coins\": 5", null)]
    [InlineData("\u0000\u0001binary", null)]
    [InlineData("[1, 2]", null)]
    [InlineData("{\"int\": {\"coins\": \"many\"}, \"string\": {\"name\": \"keep\"}}", "name")]
    public void A_damaged_file_is_kept_aside_reported_and_replaced(string content, string? survivor)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PrefsStore.FILE_NAME), content);

        using var game = TestGame.Start(folder);
        var aside = Directory.GetFiles(folder, PrefsStore.FILE_NAME + ".corrupt-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        Assert.Single(game.Log, l => l.level == LogLevel.Error && l.text.Contains("damaged", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey("coins"));
        if (survivor is not null) Assert.True(PlayerPrefs.HasKey(survivor));

        game.Step();
        // The file has been written anew with what survived: one entry for "name", none in the
        // other cases.
        Assert.Equal(survivor is null ? 0 : 1, OnDisk(game).Count);
    }

    /// <summary>Writes half of what it is given, then fails as a full disk would.</summary>
    sealed class HalfWriteStream(Stream inner) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Flushing puts the half on disk before the exception, so a 101-byte write leaves 50
            // real bytes behind.
            inner.Write(buffer, offset, count / 2);
            inner.Flush();
            throw new IOException("No space left on device");
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// Closes the inner file too. Otherwise the handle would stay open and could block the next
        /// save from creating the same temporary file.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
    }
}
