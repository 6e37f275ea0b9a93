namespace Nimbral;

/// <summary>
/// The studio movie, drawn rather than decoded: a plane climbs into a burst of light, the studio's name
/// settles in and "PRESENTS" follows, then everything fades to black.
/// </summary>
public static class StudioMovie
{
    public const float SECONDS = 4f;
    static readonly Color gold = new(1f, 0.8f, 0.25f, 1f);
    static readonly Color muted = new(0.72f, 0.78f, 0.92f, 1f);

    public static void Register() => Handheld.RegisterMovie(KelmStudioSplashScript.MOVIE, new MovieClip(SECONDS, Draw));

    static float Ramp(float t, float from, float to) => Mathf.Clamp01((t - from) / (to - from));

    static Color Faded(Color c, float a) => new(c.r, c.g, c.b, c.a * a);

    static void Draw(MovieFrame f)
    {
        float w = MovieFrame.width, h = MovieFrame.height, unit = MathF.Min(w, h * 9f / 16f);
        var mid = new Vector2(w / 2f, h / 2f);
        float t = f.time;
        float fade = 1f - Ramp(t, SECONDS - 0.6f, SECONDS);
        f.Sprite(Image.WHITE, mid, new Vector2(w, h), new Color(0.02f, 0.03f, 0.08f, 1f));

        // The burst the plane flies into.
        float burst = Ramp(t, 0.9f, 1.6f);
        if (burst > 0f)
        {
            float size = unit * (0.3f + 1.2f * burst);
            f.Sprite("fx/glow", mid + new Vector2(0, unit * 0.12f), new Vector2(size, size), Faded(gold, (1f - 0.6f * burst) * fade));
        }

        // The plane climbs from below the screen and slows as it reaches the middle.
        float climb = Ramp(t, 0f, 1.2f);
        float eased = 1f - (1f - climb) * (1f - climb);
        var plane = new Vector2(w / 2f, -unit * 0.3f + (h / 2f + unit * 0.42f) * eased);
        f.Sprite(MenuSprites.Plane(1), plane, new Vector2(unit * 0.32f, unit * 0.32f), Faded(Color.white, fade));

        // The name grows into place, then the line under it.
        float name = Ramp(t, 1.1f, 1.8f);
        if (name > 0f)
        {
            float scale = 1.4f - 0.4f * name;
            f.Text("DEDUZADIZOR", mid - new Vector2(0, unit * 0.12f), new Vector2(w, unit * 0.2f), unit * 0.085f * scale, Faded(gold, name * fade));
        }
        float presents = Ramp(t, 2.0f, 2.6f);
        if (presents > 0f)
            f.Text("PRESENTS", mid - new Vector2(0, unit * 0.24f), new Vector2(w, unit * 0.1f), unit * 0.042f, Faded(muted, presents * fade));
    }
}
