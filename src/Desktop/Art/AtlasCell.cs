using Raylib_cs;

namespace Nimbral.Desktop;

/// <summary>
/// Where a sprite lies in the atlas: its page texture and its pixel rectangle there; <paramref name="opaque"/> when
/// every pixel of the picture is fully opaque (skies and backgrounds), so it can be drawn without blending.
/// </summary>
public readonly record struct AtlasCell(Texture2D texture, Rectangle source, ArtEntry entry, bool opaque = false);
