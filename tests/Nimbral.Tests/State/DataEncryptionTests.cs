/*
 * Pins the text format of encrypted entries: a digest, a point, then Base64 cipher text. Fixture
 * entries are compared in both directions, so a change in output that would make stored entries
 * unreadable fails here. The other tests hand Decrypt damaged, foreign or oddly punctuated
 * entries, where the rule is a null result and not an exception.
 */
using Zorv.Sdk.SecurityHelper;

namespace Nimbral.Tests.State;

public class DataEncryptionTests
{
    [Fact]
    public void Entries_match_texts_computed_independently_byte_for_byte()
    {
        var encryption = StateFixtures.Encryption();
        foreach (var row in StateFixtures.Entries().GetProperty("entries").EnumerateArray())
        {
            var plain = row.GetProperty("plain").GetString()!;
            var entry = row.GetProperty("entry").GetString()!;
            Assert.Equal(entry, encryption.Encrypt(plain));
            Assert.Equal(plain, encryption.Decrypt(entry));
        }
    }

    [Fact]
    public void The_empty_text_is_a_digest_a_point_and_one_block()
    {
        var entry = StateFixtures.Encryption().Encrypt("")!;
        Assert.StartsWith("d41d8cd98f00b204e9800998ecf8427e.", entry);
        // Base64 writes 16 bytes as 24 characters, padding included, so this length means one
        // whole cipher block even for empty input.
        Assert.Equal(24, entry.Split('.')[1].Length);
    }

    [Fact]
    public void An_entry_of_another_password_or_salt_is_unreadable()
    {
        var foreign = StateFixtures.Entries().GetProperty("foreign");
        Assert.Null(StateFixtures.Encryption().Decrypt(foreign.GetProperty("entry").GetString()));
        // Reading the same entry with its own password and salt shows that the null above comes
        // from the mismatch and not from a damaged entry.
        var other = new DataEncryption(foreign.GetProperty("password").GetString()!, foreign.GetProperty("salt").GetString()!);
        Assert.Equal("TotalEnergy", other.Decrypt(foreign.GetProperty("entry").GetString()));
    }

    /// <summary>
    /// Decrypt answers null for each row, so a caller handles tampering and a missing key in the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData("")]                                      // a missing key reads as the empty text
    [InlineData("no point at all")]
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a")]      // digest alone
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a.XIYsWFeU3zHYcuHegfKoNA==.AAAA")] // three pieces
    [InlineData("C0C7C76D30BD3DCAEFC96F40275BDC0A.XIYsWFeU3zHYcuHegfKoNA==")]      // digest in upper case
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a.XIYsWFeU3zHYcuHfgfKoNA==")]      // cipher altered
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a.XIYsWFeU3zHYcuHe")]              // cipher truncated
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a.not*base64")]
    [InlineData("00c7c76d30bd3dcaefc96f40275bdc0a.XIYsWFeU3zHYcuHegfKoNA==")]      // digest altered
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a.Vpk9YYdmL+ojcEj4zwrgYw==")]      // another value's cipher
    public void Malformed_or_tampered_entries_read_as_absent(string stored) =>
        Assert.Null(StateFixtures.Encryption().Decrypt(stored));

    /// <summary>
    /// Empty pieces do not count: both rows split into more than two parts, but only two of them
    /// hold text.
    /// </summary>
    [Theory]
    [InlineData(".c0c7c76d30bd3dcaefc96f40275bdc0a.XIYsWFeU3zHYcuHegfKoNA==")]
    [InlineData("c0c7c76d30bd3dcaefc96f40275bdc0a..XIYsWFeU3zHYcuHegfKoNA==.")]
    public void Stray_points_around_two_pieces_are_tolerated(string stored) =>
        Assert.Equal("50", StateFixtures.Encryption().Decrypt(stored));

    [Theory]
    [InlineData(DataEncryption.HASH_MODE.MODE_0_NO_HASH)]
    [InlineData(DataEncryption.HASH_MODE.MODE_2_SHA256)]
    public void The_other_digest_modes_round_trip(DataEncryption.HASH_MODE mode)
    {
        var encryption = StateFixtures.Encryption();
        encryption.encryptionHashMode = mode;
        encryption.decryptionHashMode = mode;
        var entry = encryption.Encrypt("TotalCoin")!;
        // A SHA-256 digest is 64 hex characters, which puts the point at index 64; without a
        // digest there is no point, so IndexOf gives -1.
        Assert.Equal(mode == DataEncryption.HASH_MODE.MODE_2_SHA256 ? 64 : -1, entry.IndexOf('.', StringComparison.Ordinal));
        Assert.Equal("TotalCoin", encryption.Decrypt(entry));
    }

    [Fact]
    public void A_salt_shorter_than_8_bytes_is_refused() =>
        Assert.Throws<ArgumentException>(() => new DataEncryption("pw", "short"));
}
