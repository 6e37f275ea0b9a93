namespace Nimbral.Engine;

/// <summary>
/// A picture by name. The pixels come from the desktop's procedural art (or a texture made at run time);
/// the game only needs the name and the size.
/// </summary>
public sealed class Sprite
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    public string name { get; }
    /// <summary>Size in pixels, as drawn at native size.</summary>
    public Vector2 size { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Pixels of a run-time texture (screen captures, downloaded pictures), or none for named art.</summary>
    public Texture2D? texture { get; }

    Sprite(string name, Vector2 size, float ppu, Texture2D? texture)
    {
        this.name = name;
        this.size = size;
        pixelsPerUnit = ppu;
        this.texture = texture;
    }

    public Rect rect => new(0, 0, size.x, size.y);
    /// <summary>Size in world units.</summary>
    public Vector2 bounds => size / pixelsPerUnit;

    static readonly Dictionary<string, Sprite> named = new(StringComparer.Ordinal);

    /// <summary>Declares a named sprite and its pixel size (the art catalogue draws it under this name).</summary>
    public static Sprite Define(string name, float width, float height, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT)
    {
        var s = new Sprite(name, new Vector2(width, height), pixelsPerUnit, null);
        lock (named) named[name] = s;
        return s;
    }

    /// <summary>The named sprite; an unknown name gets a 64×64 sprite (drawn as a plain marker).</summary>
    public static Sprite Named(string name)
    {
        lock (named)
        {
            if (named.TryGetValue(name, out var s)) return s;
            s = new Sprite(name, new Vector2(64, 64), DEFAULT_PIXELS_PER_UNIT, null);
            named[name] = s;
            return s;
        }
    }

    public static bool IsDefined(string name) { lock (named) return named.ContainsKey(name); }
    public static IReadOnlyCollection<Sprite> All { get { lock (named) return named.Values.ToArray(); } }

    /// <summary>A sprite showing a run-time texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT)
    {
        _ = pivot;
        return new Sprite("texture:" + texture.GetHashCode(), new Vector2(rect.width, rect.height), pixelsPerUnit, texture);
    }
}

/// <summary>An RGBA picture in memory (top row first).</summary>
public sealed class Texture2D
{
    public int width { get; }
    public int height { get; }
    /// <summary>Pixels as RGBA bytes, row by row from the top.</summary>
    public byte[] pixels { get; private set; }
    /// <summary>Counts changes so the desktop knows to upload again.</summary>
    public int version { get; private set; }

    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        pixels = new byte[this.width * this.height * 4];
    }

    public void SetPixels32(byte[] rgba)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException("Pixel buffer size does not match the texture");
        pixels = rgba;
        version++;
    }

    public void Apply() => version++;
}
