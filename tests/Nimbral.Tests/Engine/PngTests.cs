/*
 * Checks the PNG encoder and decoder, first against each other and then against pictures embedded
 * as text, since a round trip alone would miss an error both sides share. Sample supplies pixels
 * for the round trips and for the sound file that the last test damages. Bad input must make
 * Decode return null and not throw.
 */
namespace Nimbral.Tests.Engine;

public class PngTests
{
    // Made by an independent encoder: 3×5 RGB whose five rows use the five filter kinds, pixel (x, y) =
    // ((50x + 20y) % 256, (30x + 60y) % 256, (90x + 7y) % 256); and a 2×1 palette picture with one translucent entry.
    const string FILTERED_RGB = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAIAAAAPE8H1AAAAK0lEQVR4nGNgYGAwkotKsdnCKGLDDmQBEROQBUHMGhV8yrqGQMQCEpADIQDHOAcy5S622QAAAABJRU5ErkJggg==";
    const string PALETTE = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAMAAADD/I+4AAAABlBMVEX/AAAAAP9sof2OAAAAAXRSTlOArV5bRgAAAAtJREFUeJxjYGAEAAAEAAK/ej9KAAAAAElFTkSuQmCC";

    static Texture2D Sample(int w, int h)
    {
        var t = new Texture2D(w, h);
        var px = new byte[w * h * 4];
        // The step of 37 is odd, so up to 256 bytes in a row all differ and a swapped channel or
        // pixel shows. Alpha varies too.
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(i * 37 + 11);
        t.SetPixels32(px);
        return t;
    }

    [Fact]
    public void Pictures_survive_encoding_with_alpha_and_lose_only_alpha_without()
    {
        var t = Sample(7, 4);
        Assert.Equal(t.pixels, Png.Decode(Png.Encode(t))!.pixels);
        var rgb = Png.Decode(Png.Encode(t, withAlpha: false))!;
        // Every fourth byte is alpha, which comes back as 255 when it was not stored.
        for (int i = 0; i < t.pixels.Length; i++) Assert.Equal(i % 4 == 3 ? (byte)255 : t.pixels[i], rgb.pixels[i]);
    }

    [Fact]
    public void Every_row_filter_and_palettes_decode()
    {
        var t = Png.Decode(Convert.FromBase64String(FILTERED_RGB))!;
        Assert.Equal((3, 5), (t.width, t.height));
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 3; x++)
            {
                int p = (y * 3 + x) * 4;
                // Pixel (2, 4) for example is (180, 300 % 256 = 44, 208), and alpha is filled in
                // as opaque.
                Assert.Equal(new byte[] { (byte)((50 * x + 20 * y) % 256), (byte)((30 * x + 60 * y) % 256), (byte)((90 * x + 7 * y) % 256), 255 }, t.pixels[p..(p + 4)]);
            }
        var pal = Png.Decode(Convert.FromBase64String(PALETTE))!;
        Assert.Equal(new byte[] { 255, 0, 0, 128, 0, 0, 255, 255 }, pal.pixels);
    }

    public static TheoryData<string> Broken => new() { "empty", "not a picture", "changed byte", "cut short", "huge header" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Anything_but_a_sound_picture_decodes_to_none(string kind)
    {
        var good = Png.Encode(Sample(4, 4));
        byte[] bytes = kind switch
        {
            "empty" => [],
            "not a picture" => System.Text.Encoding.ASCII.GetBytes("#!/bin/sh\necho hello\n"),
            "changed byte" => Changed(good, good.Length - 20),
            "cut short" => good[..(good.Length / 2)],
            _ => HugeHeader(good),
        };
        Assert.Null(Png.Decode(bytes));
    }

    /// <summary>
    /// Works on a copy, and XOR with a value other than zero is sure to change the byte.
    /// </summary>
    static byte[] Changed(byte[] b, int at) { var c = (byte[])b.Clone(); c[at] ^= 0x5A; return c; }

    // A header asking for 100000 × 100000 pixels with a correct checksum must be refused before any allocation.
    static byte[] HugeHeader(byte[] good)
    {
        var c = (byte[])good.Clone();
        // After the 8-byte signature and a 4-byte length, the header's type is at 12, width at 16,
        // height at 20 and checksum at 29.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(c.AsSpan(16), 100000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(c.AsSpan(20), 100000);
        uint crc = 0xFFFFFFFF;
        // The CRC-32 covers the type and the 13 data bytes, 17 in all. It must be right, or the
        // picture would be refused for its checksum and the size check would go untested.
        foreach (var b in c.AsSpan(12, 17)) { crc ^= b; for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1; }
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(29), ~crc);
        return c;
    }
}
