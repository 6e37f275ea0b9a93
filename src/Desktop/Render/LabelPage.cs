using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Nimbral.Desktop;

/// <summary>One picture that baked labels are laid on shelf by shelf, left to right, until it is full.</summary>
public sealed class LabelPage : IDisposable
{
    const int WIDTH = 2048, HEIGHT = 1024;
    Texture2D texture;
    bool made;
    int x, y, shelf;

    /// <summary>The page's texture, made on first use (transparent, copied pixel for pixel).</summary>
    public Texture2D Texture
    {
        get
        {
            if (!made)
            {
                var blank = GenImageColor(WIDTH, HEIGHT, new Color(0, 0, 0, 0));
                texture = LoadTextureFromImage(blank);
                UnloadImage(blank);
                SetTextureFilter(texture, TextureFilter.Point);
                made = true;
            }
            return texture;
        }
    }

    public static bool Fits(int w, int h) => w <= WIDTH && h <= HEIGHT;

    /// <summary>Finds room for a w×h picture, on this shelf or a new one below it.</summary>
    public bool TryPlace(int w, int h, out Rectangle at)
    {
        at = default;
        if (!Fits(w, h)) return false;
        if (x + w > WIDTH) { x = 0; y += shelf; shelf = 0; }
        if (y + h > HEIGHT) return false;
        at = new Rectangle(x, y, w, h);
        x += w;
        shelf = Math.Max(shelf, h);
        return true;
    }

    /// <summary>Forgets every label on the page: new ones are laid over the old.</summary>
    public void Clear() { x = 0; y = 0; shelf = 0; }

    public void Dispose()
    {
        if (made) UnloadTexture(texture);
        made = false;
        Clear();
    }
}
