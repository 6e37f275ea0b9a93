/*
 * Checks how Resources turns an asset path into a text file under its data root, and which paths
 * it refuses. The constructor writes a small folder tree and points the static DataRoot at it, and
 * Dispose puts the old root back. xUnit makes a new instance for each case, so each has its own
 * game, and its log holds only that case's lines.
 */
namespace Nimbral.Tests.Engine;

public sealed class PlatformResourcesTests : IDisposable
{
    readonly TestGame game = TestGame.Start();
    readonly string savedRoot = Resources.DataRoot;

    public PlatformResourcesTests()
    {
        // data/ with tables inside, and a file beside it that no asset path may reach.
        var root = Path.Combine(game.DataFolder, "data");
        Directory.CreateDirectory(Path.Combine(root, "Json"));
        // Both exists with two extensions, and each file's text names its kind, so the loaded text
        // tells which was tried first.
        File.WriteAllText(Path.Combine(root, "Json", "Both.json"), "json");
        File.WriteAllText(Path.Combine(root, "Json", "Both.txt"), "txt");
        File.WriteAllText(Path.Combine(root, "Json", "Notes.txt"), "notes");
        File.WriteAllText(Path.Combine(root, "plain"), "bare");
        // Paths such as ../x would find this file if they were followed, so a null result cannot
        // just mean that nothing was there.
        File.WriteAllText(Path.Combine(game.DataFolder, "x.json"), "outside");
        Resources.DataRoot = root;
    }

    public void Dispose()
    {
        Resources.DataRoot = savedRoot;
        game.Dispose();
    }

    [Theory]
    [InlineData("Json/Both", "json")]
    [InlineData("Json/Notes", "notes")]
    [InlineData("Json\\Notes", "notes")]
    [InlineData("plain", "bare")]
    public void Loads_a_text_asset_trying_json_then_txt_then_no_extension(string path, string text)
    {
        Assert.Equal(text, Resources.Load<TextAsset>(path)?.text);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../x")]
    [InlineData("Json/../../x")]
    [InlineData("C:\\x")]
    [InlineData("C:x")]
    [InlineData("\\\\server\\share\\x")]
    [InlineData("Json/Both\n[error] forged")]
    public void Refuses_a_path_that_leaves_the_data_folder(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        var line = Assert.Single(game.Log);
        Assert.Contains("refused", line.text, StringComparison.Ordinal);
        // The refused path may itself hold a line break, which must not split the log entry in
        // two.
        Assert.DoesNotContain('\n', line.text);
    }

    [Fact]
    public void A_missing_asset_is_none_with_one_line()
    {
        Assert.Null(Resources.Load<TextAsset>("Json/Nope"));
        // A missing file also gives null, but its line names the path.
        Assert.Contains("Json/Nope", Assert.Single(game.Log).text, StringComparison.Ordinal);
    }
}
