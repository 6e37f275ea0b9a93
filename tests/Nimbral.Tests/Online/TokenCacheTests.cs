/*
 * Tests how a sign-in token is cached, read back and judged, and how the sign-in listeners and
 * script treat the result. A TokenController reads the preferences when it is created, so a test
 * writes entries first and then makes a new controller to see them. Validity is measured against
 * the fake clock from OnlineKit.Start. Entries that can't be read must end as "no token, expired"
 * and not as an exception.
 */
using System.Globalization;
using Zorv.Sdk.Services.Authentication;

namespace Nimbral.Tests.Online;

public class TokenCacheTests
{
    /// <summary>
    /// Valid needs three things at once: a token, an expiry still ahead and a user. The
    /// int.MaxValue row is about 68 years, which lands in 2095 and so still fits the calendar.
    /// </summary>
    [Theory]
    [InlineData("tok", 3600, 5L, true, 5L)]
    [InlineData("tok", 0, 5L, false, 5L)]      // expires the moment it is stored
    [InlineData("tok", 3600, -3L, false, 0L)]  // a negative user id is kept as none
    [InlineData("", 3600, 5L, false, 5L)]
    [InlineData("tok", int.MaxValue, 5L, true, 5L)]
    public void A_stored_reply_is_valid_only_with_token_future_expiry_and_user(string token, int seconds, long user, bool valid, long storedUser)
    {
        using var game = OnlineKit.Start();
        var cache = new TokenController();
        cache.SaveToCache(new TokenResponse { accessToken = token, expireTime = seconds, userId = user });
        // The user id is compared as well, because an expired or empty token does not wipe it:
        // user 5 stays 5 while the token is invalid.
        Assert.Equal((valid, storedUser), (cache.IsTokenValid(), cache.userId));
    }

    [Fact]
    public void An_expiry_past_the_calendar_counts_as_expired_at_once()
    {
        using var game = OnlineKit.Start();
        // One hour is left before the last possible DateTime, so adding 7200 seconds would
        // overflow. The controller must store a past expiry and not throw.
        Clock.Use(new FakeClock(DateTime.MaxValue.AddHours(-1)));
        var cache = new TokenController();
        cache.SaveToCache(new TokenResponse { accessToken = "tok", expireTime = 7200, userId = 5 });
        Assert.False(cache.IsTokenValid());
        Assert.True(cache.expireTime < Clock.Now);
    }

    [Fact]
    public void The_cache_survives_a_restart_and_the_token_is_neither_stored_nor_logged_in_clear()
    {
        var first = OnlineKit.Start();
        new TokenController().SaveToCache(new TokenResponse { accessToken = "secret-token-42", expireTime = 600, userId = 1234 });
        // The stored token must differ from the clear one, while the user id is kept as plain
        // digits.
        Assert.NotEqual("secret-token-42", PlayerPrefs.GetString(AuthenticationConstants.CACHED_ACCESS_TOKEN));
        Assert.Equal("1234", PlayerPrefs.GetString(AuthenticationConstants.CACHED_USER_ID));
        // The first game has no using, since its folder has to outlive it for the second one to
        // open.
        first.DisposeKeepingFiles();
        using var second = OnlineKit.Start(first.DataFolder);
        var cache = new TokenController();
        Assert.Equal(("secret-token-42", 1234L, true), (cache.accessToken, cache.userId, cache.IsTokenValid()));
        // Looks at the log after the token has been read back, which is where printing the loaded
        // values would give it away.
        Assert.False(second.Logged("secret-token-42"));
    }

    /// <summary>
    /// Plain text is accepted as it stands, so tokens stored unencrypted still work. An altered
    /// entry must give an empty token, or its raw text would be used as if it were one.
    /// </summary>
    [Theory]
    [InlineData("clear-text-token", "clear-text-token")]                       // left by an earlier installation
    [InlineData("0123456789abcdef0123456789abcdef.AAAAAAAAAAAAAAAAAAAAAA==", "")] // an entry that was altered
    public void A_stored_token_is_read_as_clear_text_or_refused_when_altered(string stored, string expected)
    {
        using var game = OnlineKit.Start();
        PlayerPrefs.SetString(AuthenticationConstants.CACHED_ACCESS_TOKEN, stored);
        Assert.Equal(expected, new TokenController().accessToken);
    }

    [Theory]
    [InlineData(null, null, 0L)]
    [InlineData("not a date", "12x", 0L)]
    [InlineData(null, "99", 99L)]
    public void Missing_or_unreadable_entries_read_as_none_and_expired(string? expiry, string? user, long expectedUser)
    {
        using var game = OnlineKit.Start();
        // A null in the row means that the entry is not written at all, which is a different case
        // from text that can't be parsed.
        if (expiry is not null) PlayerPrefs.SetString(AuthenticationConstants.CACHED_EXPIRE_TIME, expiry);
        if (user is not null) PlayerPrefs.SetString(AuthenticationConstants.CACHED_USER_ID, user);
        var cache = new TokenController();
        Assert.Equal(("", expectedUser), (cache.accessToken, cache.userId));
        // The fallback expiry is exactly one day before the current time, so it is expired under
        // any clock.
        Assert.Equal(Clock.Now.AddDays(-1), cache.expireTime);
    }

    [Fact]
    public void An_expiry_written_in_one_culture_and_unreadable_in_another_reads_as_expired()
    {
        // The culture is shared state, so it is remembered here and restored in the finally block
        // even when the test fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var game = OnlineKit.Start();
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            new TokenController().SaveToCache(new TokenResponse { accessToken = "tok", expireTime = 3600, userId = 5 });
            // The expiry falls on 27 December. Written month first and read day first, 27 would
            // have to be a month, so parsing fails and the token counts as expired although it has
            // an hour left.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.False(new TokenController().IsTokenValid());
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_second_registration_replaces_the_listeners()
    {
        using var game = OnlineKit.Start();
        var (auth, _) = OnlineKit.Services(game);
        Action<string, long> a = (_, _) => { }, b = (_, _) => { };
        auth.RegisterAuthenticationListener(a, null);
        auth.RegisterAuthenticationListener(b, null);
        Assert.Same(b, auth.authenByTokenHelper.onSuccess);
        // Passing null also replaces: the second registration sets both callbacks and does not
        // keep an older one.
        Assert.Null(auth.authenByTokenHelper.onFail);
    }

    [Fact]
    public void A_sign_in_keeps_the_low_bits_of_the_user_id_and_never_logs_the_token()
    {
        using var game = OnlineKit.Start();
        OnlineKit.Services(game);
        var script = new GameObject("Sign-in").AddComponent<AuthenticationScript>();
        game.Step();
        // The hex value is 4294967301, or 2^32 + 5. Constants.userID keeps the lower 32 bits,
        // which leaves 5, so two long ids can end up as the same value here.
        script.OnAuthenticateAccountSuccess("tok-very-secret", 0x1_0000_0005L);
        Assert.Equal(5, Constants.userID);
        script.OnAuthenticateAccountFail(408, "timed out");
        Assert.True(game.Logged("OnAuthenticateAccountFail: 408 - timed out"));
        // Checked after both callbacks, so neither the success nor the failure path may have
        // written the token.
        Assert.False(game.Logged("tok-very-secret"));
    }
}
