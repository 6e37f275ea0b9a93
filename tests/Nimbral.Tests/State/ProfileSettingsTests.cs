/*
 * Checks where the profile's password and salt come from: the settings file under
 * Resources.DataRoot, with an environment variable able to replace either one. Resolve returns
 * null when the file yields no usable pair, and a salt needs at least 8 bytes. Both tests change
 * state shared by the whole process, so they restore it in finally blocks.
 */
namespace Nimbral.Tests.State;

public class ProfileSettingsTests
{
    [Theory]
    [InlineData("env_password", "env_salt_8", "env_password", "env_salt_8", false)]
    [InlineData(null, "tiny", null, null, true)]       // a short salt is refused: the shipped pair is used
    [InlineData("env_password", null, "env_password", null, false)]
    public void The_environment_overrides_the_shipped_settings(string? password, string? salt, string? wantPassword, string? wantSalt, bool refused)
    {
        using var game = TestGame.Start();
        // Read before the variables are set, so it holds the file's pair; a null in the want
        // columns means the value from here. This relies on neither variable being set when the
        // test starts.
        var shipped = ProfileSettings.Resolve()!.Value;
        try
        {
            Environment.SetEnvironmentVariable(ProfileSettings.PASSWORD_ENV, password);
            Environment.SetEnvironmentVariable(ProfileSettings.SALT_ENV, salt);
            var keys = ProfileSettings.Resolve()!.Value;
            Assert.Equal(wantPassword ?? shipped.password, keys.password);
            Assert.Equal(wantSalt ?? shipped.salt, keys.salt);
            Assert.Equal(refused, game.Logged("shorter than 8 bytes"));
            // Neither secret may appear in a log line, including the line that reports a refused
            // salt.
            Assert.DoesNotContain(game.Log, l => l.text.Contains(keys.password, StringComparison.Ordinal) || l.text.Contains(keys.salt, StringComparison.Ordinal));
        }
        finally
        {
            // Setting a variable to null removes it, so later tests see the shipped pair again.
            Environment.SetEnvironmentVariable(ProfileSettings.PASSWORD_ENV, null);
            Environment.SetEnvironmentVariable(ProfileSettings.SALT_ENV, null);
        }
    }

    /// <summary>
    /// The rows are no file, text that is not JSON, a missing salt, and a salt of 7 bytes, one
    /// below the limit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"profilePassword\": \"pw_only\"}")]
    [InlineData("{\"profilePassword\": \"pw\", \"profileSalt\": \"7bytes!\"}")]
    public void Missing_or_broken_settings_give_no_keys_and_one_line(string? fileText)
    {
        using var game = TestGame.Start();
        var root = Resources.DataRoot;
        var folder = Path.Combine(game.DataFolder, "data");
        Directory.CreateDirectory(folder);
        // A null row leaves the folder empty, which tests a missing file and not an empty one.
        if (fileText is not null) File.WriteAllText(Path.Combine(folder, GameSettings.FILE_NAME), fileText);
        try
        {
            Resources.DataRoot = folder;
            Assert.Null(ProfileSettings.Resolve());
            Assert.Single(game.Log, l => l.text.StartsWith("Profile settings:", StringComparison.Ordinal));
        }
        finally { Resources.DataRoot = root; }
    }
}
