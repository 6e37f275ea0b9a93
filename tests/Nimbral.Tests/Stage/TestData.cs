namespace Nimbral.Tests.Stage;

/// <summary>
/// The shipped data tables copied to a folder of the test's own, with one table changed, read by the game while
/// this is open: bad input arrives the way it would on a player's disk.
/// </summary>
sealed class TestData : IDisposable
{
    readonly string saved = Resources.DataRoot;
    readonly string folder = Path.Combine(Path.GetTempPath(), "nimbral-data-" + Guid.NewGuid().ToString("N"));

    /// <summary>The shipped data with <paramref name="table"/> (a path under the data folder) rewritten.</summary>
    public TestData(string table, Func<string, string> change)
    {
        foreach (var file in Directory.GetFiles(saved, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(folder, Path.GetRelativePath(saved, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var changed = Path.Combine(folder, table);
        File.WriteAllText(changed, change(File.ReadAllText(changed)));
        Resources.DataRoot = folder;
    }

    /// <summary>The shipped data with one table cut short, so that it no longer reads.</summary>
    public static TestData Broken(string table) => new(table, text => text[..40]);

    public void Dispose()
    {
        Resources.DataRoot = saved;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
