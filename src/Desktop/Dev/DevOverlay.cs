/*
 * Draws a mock battle HUD straight into the draw list, without canvas widgets. Awake registers it
 * as a draw source and makes one avatar texture; Update only keeps the frame rate average, and
 * Collect adds the whole HUD anew each time it is called. Positions are window pixels with y
 * running up from the bottom, and the layout constants are multiplied by one scale. The animated
 * values come from Time.time, so nothing needs resetting.
 */
using System.Globalization;
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Screen-space items of the development scene: a panel with markup text, a bar, a cooldown and a button.</summary>
public sealed class DevOverlay : Behaviour, IDrawSource
{
    float smoothedFps = 60f;
    Texture2D? avatar;

    /// <summary>
    /// The avatar is made once here, because Collect would otherwise build a new texture for each
    /// frame.
    /// </summary>
    protected override void Awake()
    {
        DrawSources.Add(this);
        avatar = MakeAvatar(32);
    }

    /// <summary>A picture made at run time (as a downloaded avatar would be): a lit ball.</summary>
    static Texture2D MakeAvatar(int n)
    {
        var t = new Texture2D(n, n);
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distances are fractions of the picture's size, measured from its middle to the
                // centre of each pixel; the half added to x and y keeps the ball symmetric.
                float dx = (x + 0.5f) / n - 0.5f, dy = (y + 0.5f) / n - 0.5f, d = Mathf.Sqrt(dx * dx + dy * dy);
                int i = (y * n + x) * 4;
                // Brightest at an offset of -0.15 on both axes and down to 0 at a distance of
                // 0.625, which puts the highlight off centre. The colour sums below peak at 250
                // and 255, so they fit a byte.
                float light = Mathf.Clamp01(1f - Mathf.Sqrt((dx + 0.15f) * (dx + 0.15f) + (dy + 0.15f) * (dy + 0.15f)) * 1.6f);
                px[i] = (byte)(80 + 170 * light);
                px[i + 1] = (byte)(200 + 55 * light);
                px[i + 2] = 255;
                // Alpha is the distance inside the rim in pixels, clamped to 1, which softens the
                // edge over one pixel: half a pixel inside gives 127.
                px[i + 3] = (byte)(Mathf.Clamp01((0.5f - d) * n) * 255);
            }
        t.SetPixels32(px);
        return t;
    }

    protected override void Update()
    {
        // Moves a twentieth of the way to the current rate, so one 30 fps frame takes 60 to 58.5.
        // A zero delta is skipped, since the infinite rate it gives would never leave the average.
        if (Time.unscaledDeltaTime > 0f) smoothedFps = Mathf.Lerp(smoothedFps, 1f / Time.unscaledDeltaTime, 0.05f);
    }

    public void Collect(DrawList list)
    {
        if (!this || !isActiveAndEnabled) return;
        // At twice the reference height s is 2, and the panel's side margin of 12 becomes 24.
        float s = Screen.height / (float)Screen.REFERENCE_HEIGHT, w = Screen.width, h = Screen.height;
        var white = Color.white;

        // Top bar: wallet panel.
        Sprite(list, StandardArt.PANEL, new Vector2(w / 2f, h - 44 * s), new Vector2(w - 24 * s, 64 * s), new Color(1, 1, 1, 0.92f), sliced: true);
        Sprite(list, StandardArt.COIN, new Vector2(44 * s, h - 44 * s), new Vector2(34 * s, 34 * s), white);
        Text(list, "<color=#FFC83D>12,480</color>", new Vector2(150 * s, h - 44 * s), new Vector2(160 * s, 40 * s), 28 * s, TextAnchor.MiddleLeft);
        Sprite(list, StandardArt.CRYSTAL, new Vector2(236 * s, h - 44 * s), new Vector2(34 * s, 34 * s), white);
        Text(list, "<b><color=#C9B4FF>365</color></b>", new Vector2(312 * s, h - 44 * s), new Vector2(100 * s, 40 * s), 28 * s, TextAnchor.MiddleLeft);
        Text(list, string.Format(CultureInfo.InvariantCulture, "{0:0} fps", smoothedFps), new Vector2(w - 136 * s, h - 44 * s), new Vector2(120 * s, 40 * s), 20 * s, TextAnchor.MiddleRight, new Color(0.96f, 0.97f, 1f, 0.7f));

        if (avatar is not null)
            list.Add(new DrawItem { kind = DrawKind.Texture, screenSpace = true, layer = 10, center = new Vector2(w - 50 * s, h - 44 * s), size = new Vector2(36 * s, 36 * s), color = Color.white, texture = avatar });

        // A ticker under the bar, clipped to its strip.
        var strip = new Rect(40 * s, h - 140 * s, w - 80 * s, 24 * s);
        // This is the text's left edge. It travels the strip's width plus the text's 420, so the
        // text has wholly left before it starts again at the right: with s at 1 and a width of
        // 540, 880 pixels at 80 a second take 11 seconds.
        var tickerX = strip.xMax - (Time.time * 80f * s) % (strip.width + 420 * s);
        list.Add(new DrawItem
        {
            kind = DrawKind.Text, screenSpace = true, layer = 11, center = new Vector2(tickerX + 210 * s, strip.center.y), size = new Vector2(420 * s, strip.height),
            color = new Color(1f, 0.54f, 0.12f), text = "WARNING: captain approaching", fontSize = 16 * s, align = TextAnchor.MiddleLeft, outline = true, clip = strip,
        });

        // Boss health bar: a horizontal fill over a dark track.
        var barCenter = new Vector2(w / 2f, h - 104 * s);
        var barSize = new Vector2(w - 80 * s, 18 * s);
        Sprite(list, StandardArt.BUTTON, barCenter, barSize + new Vector2(6 * s, 6 * s), new Color(0.04f, 0.07f, 0.15f, 0.85f), sliced: true);
        // Runs from 0.2 to 0.9, so the bar is never seen quite empty or quite full.
        var hp = 0.55f + 0.35f * Mathf.Sin(Time.time * 0.7f);
        Sprite(list, StandardArt.BUTTON, barCenter, barSize, new Color(1f, 0.25f, 0.64f), sliced: true, fill: FillMethod.Horizontal, amount: hp);
        Text(list, "BOSS", barCenter, barSize, 15 * s, TextAnchor.MiddleCenter);

        // Item buttons with a radial cooldown.
        var cd = (Time.time * 0.25f) % 1f;
        for (int i = 0; i < 2; i++)
        {
            var c = new Vector2(w - 60 * s, 200 * s + i * 96 * s);
            Sprite(list, StandardArt.BUTTON, c, new Vector2(80 * s, 80 * s), i == 0 ? new Color(0.3f, 0.89f, 0.54f) : new Color(1f, 0.54f, 0.12f));
            // The dark cover on the first button shrinks from full to nothing every 4 seconds; the
            // second stays at 0.35 as a still sample.
            Sprite(list, StandardArt.BUTTON, c, new Vector2(80 * s, 80 * s), new Color(0.04f, 0.07f, 0.15f, 0.6f), fill: FillMethod.Radial360, amount: i == 0 ? 1f - cd : 0.35f);
            Text(list, i == 0 ? "x3" : "x1", c, new Vector2(80 * s, 80 * s), 26 * s, TextAnchor.MiddleCenter);
        }

        // A pill button and a caption.
        var pill = new Vector2(w / 2f, 70 * s);
        Sprite(list, StandardArt.BUTTON, pill, new Vector2(230 * s, 70 * s), new Color(1f, 0.78f, 0.24f), sliced: true);
        Text(list, "PLAY", pill, new Vector2(230 * s, 70 * s), 32 * s, TextAnchor.MiddleCenter);
        Text(list, "Screen text: <color=#4FD1FF>rich</color>, <color=#FF3FA4>outlined</color>, aligned", new Vector2(w / 2f, 128 * s), new Vector2(w - 40 * s, 30 * s), 20 * s, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Sprites go on layer 10 and Text uses 11, which keeps captions above their buttons. Sprites
    /// that overlap are added back to front.
    /// </summary>
    static void Sprite(DrawList list, string name, Vector2 center, Vector2 size, Color color, bool sliced = false, FillMethod fill = FillMethod.None, float amount = 1f) =>
        list.Add(new DrawItem
        {
            kind = DrawKind.Sprite, screenSpace = true, layer = 10, center = center, size = size, color = color,
            sprite = name, sliced = sliced, fill = fill, fillAmount = amount,
        });

    static void Text(DrawList list, string text, Vector2 center, Vector2 size, float fontSize, TextAnchor align, Color? color = null) =>
        list.Add(new DrawItem
        {
            kind = DrawKind.Text, screenSpace = true, layer = 11, center = center, size = size, color = color ?? Color.white,
            text = text, fontSize = fontSize, align = align, outline = true,
        });
}
