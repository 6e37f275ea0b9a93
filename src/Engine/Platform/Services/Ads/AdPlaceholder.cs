/*
 * Plays a placeholder advert as an overlay: Tick counts the time down and passes the outcome to
 * the ended callback, then returns true, while Draw paints the remaining time. Both run Layout
 * first, so the skip button follows the current screen size.
 */
using System.Globalization;

namespace Nimbral.Engine;

/// <summary>The desktop's advert: a dark full screen, "Advertisement", a countdown and a skip button.</summary>
internal sealed class AdPlaceholder(AdKind kind, float seconds, Action<AdOutcome> ended) : IOverlaySheet
{
    float left = seconds;
    readonly OverlayButton skip = new(default, default);

    void Layout()
    {
        skip.size = new Vector2(Screen.width * 0.26f, Screen.height * 0.05f);
        // The centre sits 0.6 widths from the right edge, leaving a tenth as margin: about 14
        // pixels on a 540-wide screen.
        skip.center = new Vector2(Screen.width - skip.size.x * 0.6f, Screen.height - skip.size.y * 1.2f);
    }

    public bool Tick()
    {
        Layout();
        // Tested before the countdown, so a skip on the last frame still counts as Skipped.
        if (skip.Tapped() || Runtime.Current.input.KeyDown(KeyCode.Escape)) { ended(AdOutcome.Skipped); return true; }
        left -= Time.unscaledDeltaTime;
        if (left > 0f) return false;
        ended(AdOutcome.Completed);
        return true;
    }

    public void Draw(ServiceDrawing draw)
    {
        Layout();
        var mid = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var line = new Vector2(Screen.width * 0.9f, Screen.height * 0.08f);
        draw.Dim(0.94f);
        draw.Text("Advertisement", mid + new Vector2(0, Screen.height * 0.05f), line, Screen.height * 0.05f, Color.white);
        // Rounds up, so 2.1 seconds left shows 3, and never shows below 1.
        var count = Math.Max(1, (int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        var note = kind == AdKind.RewardedVideo ? "Reward in " + count : count;
        draw.Text(note, mid - new Vector2(0, Screen.height * 0.04f), line, Screen.height * 0.035f, new Color(0.8f, 0.8f, 0.85f, 1f));
        draw.Button(skip, "Skip", new Color(0.35f, 0.35f, 0.4f, 1f));
    }
}
