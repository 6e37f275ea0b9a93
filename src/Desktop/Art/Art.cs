using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Paints one sprite in its own coordinates: x right, y down, from (0, 0) to (width, height).</summary>
public delegate void ArtPainter(float width, float height);

/// <summary>Nine-slice borders of a sprite in its own pixels.</summary>
public readonly record struct ArtBorder(float left, float bottom, float right, float top)
{
    public static ArtBorder All(float b) => new(b, b, b, b);
    public bool IsEmpty => left <= 0 && bottom <= 0 && right <= 0 && top <= 0;
}

/// <summary>One entry of the art catalogue.</summary>
public sealed record ArtEntry(string name, int width, int height, ArtPainter painter, float pixelsPerUnit, ArtBorder border, float detail);

/// <summary>
/// The catalogue of procedural sprites by name. Each entry is painted once into the atlas when the window
/// opens; later work adds sprites with one <see cref="Register"/> call.
/// </summary>
public static class Art
{
    /// <summary>Atlas pixels per sprite pixel: art stays sharp on large windows.</summary>
    public const float DEFAULT_DETAIL = 2f;

    static readonly Dictionary<string, ArtEntry> entries = new(StringComparer.Ordinal);

    /// <summary>Adds (or replaces) a sprite: its size in sprite pixels, its painter, its scale and nine-slice borders.</summary>
    public static void Register(string name, int width, int height, ArtPainter painter,
        float pixelsPerUnit = Sprite.DEFAULT_PIXELS_PER_UNIT, ArtBorder border = default, float detail = DEFAULT_DETAIL)
    {
        entries[name] = new ArtEntry(name, Math.Max(1, width), Math.Max(1, height), painter, pixelsPerUnit, border, detail);
        Sprite.Define(name, width, height, pixelsPerUnit);
    }

    public static bool Has(string name) => entries.ContainsKey(name);
    public static ArtEntry? Get(string name) => entries.GetValueOrDefault(name);
    public static IReadOnlyCollection<ArtEntry> Entries => entries.Values;
}
