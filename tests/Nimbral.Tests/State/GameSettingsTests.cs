/*
 * Checks that an environment variable overrides a shipped setting and that address settings accept
 * only http or https. Variables belong to the whole process, so each test clears its own in a
 * finally block to keep it out of other tests.
 */
namespace Nimbral.Tests.State;

public class GameSettingsTests
{
    /// <summary>
    /// The variable name is the key split before capitals and digits, in upper case, behind a fixed
    /// prefix: moreGame3 gives NIMBRAL_MORE_GAME_3.
    /// </summary>
    [Theory]
    [InlineData("fanPageUrl", "NIMBRAL_FAN_PAGE_URL")]
    [InlineData("twitterPageUrl", "NIMBRAL_TWITTER_PAGE_URL")]
    [InlineData("profileSalt", "NIMBRAL_PROFILE_SALT")]
    [InlineData("sdkClientKeySandbox", "NIMBRAL_SDK_CLIENT_KEY_SANDBOX")]
    [InlineData("moreGame3", "NIMBRAL_MORE_GAME_3")]
    [InlineData("timeServiceUrl", "NIMBRAL_TIME_SERVICE_URL")]
    public void Every_setting_is_overridden_by_the_variable_named_after_it(string key, string variable)
    {
        using var game = TestGame.Start();
        Assert.Equal(variable, GameSettings.EnvironmentName(key));
        var shipped = GameSettings.Get(key);
        Environment.SetEnvironmentVariable(variable, "https://override.example/");
        try
        {
            Assert.Equal("https://override.example/", GameSettings.Get(key));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        // Once the variable is gone the shipped value returns, so the override is not remembered
        // between reads.
        Assert.Equal(shipped, GameSettings.Get(key));
    }

    [Fact]
    public void An_address_setting_that_is_not_http_reads_as_empty()
    {
        using var game = TestGame.Start();
        Environment.SetEnvironmentVariable("NIMBRAL_FAN_PAGE_URL", "file:///etc/passwd");
        try
        {
            Assert.Equal("", GameSettings.GetAddress("fanPageUrl"));
            Assert.True(game.Logged("'fanPageUrl' is not an http or https address"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("NIMBRAL_FAN_PAGE_URL", null);
        }
    }
}
