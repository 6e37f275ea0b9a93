namespace Nimbral.Engine;

/// <summary>How a full-screen movie answers input.</summary>
public enum FullScreenMovieControlMode { Full, Minimal, CancelOnInput, Hidden }

/// <summary>How a full-screen movie fits the screen.</summary>
public enum FullScreenMovieScalingMode { None, AspectFit, AspectFill, Fill }

/// <summary>
/// A clip the movie stand-in can play: there is no video decoder here, so a clip is a length and a drawing
/// that paints each frame from the time played. The game registers its clips under the movie file's name.
/// </summary>
public sealed class MovieClip(float duration, Action<MovieFrame> draw)
{
    public float duration { get; } = duration;
    internal void Draw(MovieFrame frame) => draw(frame);
}

/// <summary>One frame of a clip: the time played and screen-space drawing in pixels with y up, above every canvas.</summary>
public readonly struct MovieFrame
{
    readonly ServiceDrawing draw;
    public readonly float time, duration;

    internal MovieFrame(ServiceDrawing draw, float time, float duration)
    {
        this.draw = draw;
        this.time = time;
        this.duration = duration;
    }

    public static float width => Screen.width;
    public static float height => Screen.height;

    public void Sprite(string sprite, Vector2 center, Vector2 size, Color color) => draw.Sprite(sprite, center, size, color);
    public void Text(string text, Vector2 center, Vector2 size, float fontSize, Color color) => draw.Text(text, center, size, fontSize, color);
}

/// <summary>The running playback of a movie; a routine waits on it until the clip ended or was cancelled.</summary>
public sealed class MoviePlayback : CustomYieldInstruction
{
    public bool finished { get; internal set; }
    /// <summary>True when a touch ended the clip before its end.</summary>
    public bool cancelled { get; internal set; }
    public override bool keepWaiting => !finished;
}

/// <summary>The platform's full-screen movie playback, standing in for a phone's movie player.</summary>
public static class Handheld
{
    static readonly Dictionary<string, MovieClip> clips = new(StringComparer.Ordinal);

    /// <summary>Makes a clip playable under a movie file's name (once per process; a later one replaces it).</summary>
    public static void RegisterMovie(string path, MovieClip clip) => clips[path] = clip;

    /// <summary>
    /// Plays a movie over the whole screen and holds the caller until it ends (or a touch ends it, with
    /// <see cref="FullScreenMovieControlMode.CancelOnInput"/>). A movie with no clip ends at once, with a logged line.
    /// </summary>
    public static MoviePlayback PlayFullScreenMovie(string path, Color background, FullScreenMovieControlMode controlMode,
        FullScreenMovieScalingMode scalingMode)
    {
        var playback = new MoviePlayback();
        if (!clips.TryGetValue(path, out var clip))
        {
            Debug.LogWarning("Movie '" + path + "' cannot be played here; going on without it.");
            playback.finished = true;
            return playback;
        }
        OverlayHost.Current.Show(new MovieSheet(clip, background, controlMode == FullScreenMovieControlMode.CancelOnInput, playback));
        return playback;
    }
}

/// <summary>The movie on the service layer: it takes every touch while it plays, as a phone's player does.</summary>
internal sealed class MovieSheet(MovieClip clip, Color background, bool cancelOnInput, MoviePlayback playback) : IOverlaySheet
{
    float played;

    public bool Tick()
    {
        if (cancelOnInput && (Input.GetMouseButtonDown(0) || Input.touches.Any(t => t.phase == TouchPhase.Began)))
        {
            playback.cancelled = true;
            playback.finished = true;
            return true;
        }
        played += Time.unscaledDeltaTime;
        if (played < clip.duration) return false;
        playback.finished = true;
        return true;
    }

    public void Draw(ServiceDrawing draw)
    {
        draw.Sprite("ui/white", new Vector2(Screen.width / 2f, Screen.height / 2f), new Vector2(Screen.width, Screen.height), background);
        try { clip.Draw(new MovieFrame(draw, MathF.Min(played, clip.duration), clip.duration)); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Debug.LogError("Movie frame failed: " + e.Message);
        }
    }
}
