/*
 * Keeps one GPU copy per engine texture object. Get uploads or refreshes the copy and stamps it
 * with the current frame; EndFrame advances that frame count and frees stale copies; Dispose
 * unloads the rest and must run while the GL context is still open.
 */
using static Raylib_cs.Raylib;
using EngineTexture = Nimbral.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Nimbral.Desktop;

/// <summary>Run-time pictures on the GPU: uploaded on first use, again when their version changes, dropped when unused.</summary>
public sealed class TextureCache : IDisposable
{
    const int DROP_AFTER_FRAMES = 600;

    sealed class Entry { public GpuTexture gpu; public int version; public int lastUsed; }

    /// <summary>
    /// Keys compare by reference, so two texture objects with equal pixels get separate entries.
    /// </summary>
    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    int frame;

    public GpuTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry { gpu = Atlas.Upload(texture.pixels, texture.width, texture.height), version = texture.version };
            entries[texture] = e;
        }
        else if (e.version != texture.version)
        {
            // UpdateTexture cannot change dimensions, so a resized texture gets a new upload and
            // handles returned earlier become invalid.
            if (e.gpu.Width == texture.width && e.gpu.Height == texture.height) UpdateTexture(e.gpu, texture.pixels);
            else { UnloadTexture(e.gpu); e.gpu = Atlas.Upload(texture.pixels, texture.width, texture.height); }
            e.version = texture.version;
        }
        e.lastUsed = frame;
        return e.gpu;
    }

    /// <summary>Called once a frame: frees textures nobody drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeps run every 120th frame: a texture last used at frame 0 survives the one at 600
        // (not above the limit) and goes at 720.
        if (frame % 120 != 0) return;
        foreach (var (k, e) in entries.Where(p => frame - p.Value.lastUsed > DROP_AFTER_FRAMES).ToArray())
        {
            UnloadTexture(e.gpu);
            entries.Remove(k);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.gpu);
        entries.Clear();
    }
}
