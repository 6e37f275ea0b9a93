/*
 * Converts textures to PNG bytes and back, entirely in memory. Encoding lays the pixels out in
 * rows, compresses them and wraps them in checksummed chunks through WriteChunk. Decoding runs the
 * other way: Decode checks the signature and turns expected failures into null, while
 * DecodeChecked walks the chunks, inflates the joined picture data, has Unfilter restore the row
 * bytes and has ToRgba widen each pixel to four bytes. The order matters, because pixels can be
 * read only after their rows are unfiltered. Both directions share the signature and the CRC
 * table, which are filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Nimbral.Engine;

/// <summary>
/// PNG pictures for run-time textures (screen captures, cached and downloaded pictures). Decoding only ever
/// turns bytes into pixels: anything that is not a well-formed, non-interlaced 8-bit PNG of a sane size is
/// refused with a null result, never an exception.
/// </summary>
public static class Png
{
    /// <summary>Largest width or height accepted when decoding, so a hostile header cannot ask for huge memory.</summary>
    public const int MAX_SIDE = 8192;
    /// <summary>
    /// Bounds the area as well as the sides: 8192 x 2048 just fits, while 8192 x 8192 is refused.
    /// It also keeps the int buffer sizes in DecodeChecked from overflowing, as four bytes a pixel
    /// come to 64 MiB at most.
    /// </summary>
    const long MAX_PIXELS = 16L * 1024 * 1024;

    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The texture as PNG bytes; without alpha it is written as 24-bit RGB.</summary>
    public static byte[] Encode(Texture2D texture, bool withAlpha = true)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int w = texture.width, h = texture.height, channels = withAlpha ? 4 : 3;
        // Each row has one filter byte ahead of its pixels, so a 2 x 2 picture with alpha takes 2
        // * (2 * 4 + 1) = 18 bytes.
        var raw = new byte[h * (w * channels + 1)];
        var px = texture.pixels;
        for (int y = 0, o = 0; y < h; y++)
        {
            raw[o++] = 0; // no filter
            for (int x = 0; x < w; x++)
            {
                int p = (y * w + x) * 4;
                raw[o++] = px[p]; raw[o++] = px[p + 1]; raw[o++] = px[p + 2];
                if (withAlpha) raw[o++] = px[p + 3];
            }
        }
        using var output = new MemoryStream();
        output.Write(signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB; it must agree with the channel count used to fill
        // the rows.
        header[9] = (byte)(withAlpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before the bytes are taken, since that writes the
            // end of the stream; leaveOpen keeps the buffer usable afterwards.
            using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
            WriteChunk(output, "IDAT", packed.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>The picture in the bytes, or none when they are not a PNG this decoder reads.</summary>
    public static Texture2D? Decode(byte[]? bytes)
    {
        if (bytes is null || bytes.Length < signature.Length || !bytes.AsSpan(0, signature.Length).SequenceEqual(signature)) return null;
        // Damaged compressed data surfaces as an InvalidDataException from the inflater, so it
        // ends as null here like the explicit refusals.
        try { return DecodeChecked(bytes); }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or OverflowException or IndexOutOfRangeException) { return null; }
    }

    static Texture2D? DecodeChecked(byte[] bytes)
    {
        int pos = signature.Length, w = 0, h = 0, colourType = -1, channels = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var packed = new MemoryStream();
        bool ended = false;
        while (!ended)
        {
            if (pos + 12 > bytes.Length) return null;
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            // The sum is done in long because a length near the int maximum would wrap round and
            // pass the check.
            if (length < 0 || pos + 12 + (long)length > bytes.Length) return null;
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + length));
            // The checksum covers the type and the data but not the length field.
            if (Crc(bytes.AsSpan(pos + 4, length + 4)) != crc) return null;
            pos += 12 + length;
            switch (type)
            {
                case "IHDR":
                    if (length != 13) return null;
                    w = BinaryPrimitives.ReadInt32BigEndian(data);
                    h = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colourType = data[9];
                    channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                    if (w < 1 || h < 1 || w > MAX_SIDE || h > MAX_SIDE || (long)w * h > MAX_PIXELS) return null;
                    if (data[8] != 8 || channels == 0 || data[10] != 0 || data[11] != 0 || data[12] != 0) return null;
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": paletteAlpha = data.ToArray(); break;
                // One compressed stream may be split over several IDAT chunks, so the pieces are
                // joined before inflating.
                case "IDAT": packed.Write(data); break;
                case "IEND": ended = true; break;
            }
        }
        if (channels == 0 || (colourType == 3 && palette is null)) return null;
        int stride = w * channels;
        var raw = new byte[h * (stride + 1)];
        packed.Position = 0;
        using (var z = new ZLibStream(packed, CompressionMode.Decompress))
        {
            // A read may return fewer bytes than asked, so it repeats until the buffer is full; a
            // stream that ends early refuses the picture.
            int read = 0, n;
            while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
            if (read < raw.Length) return null;
        }
        if (!Unfilter(raw, h, stride, channels)) return null;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!ToRgba(raw, y * (stride + 1) + 1 + x * channels, colourType, palette, paletteAlpha, rgba, (y * w + x) * 4)) return null;
        var texture = new Texture2D(w, h);
        texture.SetPixels32(rgba);
        return texture;
    }

    /// <summary>
    /// Undoes the row filters in place. It must go top to bottom and left to right, because each
    /// byte is rebuilt from already restored neighbours: left (a), above (b) and above left (c),
    /// taken as 0 outside the picture.
    /// </summary>
    static bool Unfilter(byte[] raw, int h, int stride, int bpp)
    {
        for (int y = 0; y < h; y++)
        {
            int row = y * (stride + 1), prev = row - (stride + 1);
            byte filter = raw[row];
            for (int i = 0; i < stride; i++)
            {
                int at = row + 1 + i;
                int a = i >= bpp ? raw[at - bpp] : 0;
                int b = y > 0 ? raw[prev + 1 + i] : 0;
                int c = y > 0 && i >= bpp ? raw[prev + 1 + i - bpp] : 0;
                int add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => -1,
                };
                if (add < 0) return false;
                // The sum wraps at 256, as the filters require: 250 + 10 gives 4.
                raw[at] = (byte)(raw[at] + add);
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and so b is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes the pixel at offset s of the raw rows as RGBA at offset d; false means a palette
    /// index beyond the palette.
    /// </summary>
    static bool ToRgba(byte[] raw, int s, int colourType, byte[]? palette, byte[]? paletteAlpha, byte[] rgba, int d)
    {
        switch (colourType)
        {
            case 0: rgba[d] = rgba[d + 1] = rgba[d + 2] = raw[s]; rgba[d + 3] = 255; break;
            case 2: rgba[d] = raw[s]; rgba[d + 1] = raw[s + 1]; rgba[d + 2] = raw[s + 2]; rgba[d + 3] = 255; break;
            case 4: rgba[d] = rgba[d + 1] = rgba[d + 2] = raw[s]; rgba[d + 3] = raw[s + 1]; break;
            case 6: Array.Copy(raw, s, rgba, d, 4); break;
            default:
                int index = raw[s];
                // Entries are three bytes each, so index 2 needs a palette of at least 9 bytes.
                if (index * 3 + 2 >= palette!.Length) return false;
                rgba[d] = palette[index * 3]; rgba[d + 1] = palette[index * 3 + 1]; rgba[d + 2] = palette[index * 3 + 2];
                // The alpha table may be shorter than the palette; entries past its end are
                // opaque.
                rgba[d + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                break;
        }
        return true;
    }

    static readonly uint[] crcTable = MakeCrcTable();

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps, one for each bit of the index, precompute what Crc would
            // otherwise repeat for every byte.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Writes length, type, data and checksum in that order. The type must be four ASCII
    /// characters, as the data is placed right after them; both go into one array so that a single
    /// Crc call covers them.
    /// </summary>
    static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        output.Write(four);
    }
}
