using Raylib_cs;

namespace Nimbral.Desktop;

/// <summary>Where a sprite lies in the atlas: its page texture and its pixel rectangle there.</summary>
public readonly record struct AtlasCell(Texture2D texture, Rectangle source, ArtEntry entry);
