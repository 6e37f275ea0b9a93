namespace Nimbral.Engine;

/// <summary>The clock of one run, advanced by the host once per frame.</summary>
internal sealed class TimeState
{
    public const int MAX_FIXED_STEPS = 8;
    public const float MAX_DELTA = 1f / 3f;

    public float timeScale = 1f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float time;
    public float unscaledTime;
    public double realtime;
    public float fixedDeltaTime = 0.02f;
    public float fixedAccumulator;
    public float fixedTime;
    public bool inFixedStep;
    public int frameCount;
    public bool inFrame;

    /// <summary>The number of the next frame to run (the current one is over once its end-of-frame work is done).</summary>
    public int NextFrame => inFrame ? frameCount + 1 : frameCount;

    public void BeginFrame(float unscaled)
    {
        inFrame = true;
        if (unscaled < 0f || float.IsNaN(unscaled)) unscaled = 0f;
        realtime += unscaled;
        unscaledDeltaTime = MathF.Min(unscaled, MAX_DELTA);
        unscaledTime += unscaledDeltaTime;
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
    }

    public void EndFrame() { frameCount++; inFrame = false; }
}

/// <summary>Frame time, game time and the time scale.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.time;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => S.inFixedStep ? S.fixedDeltaTime * (S.timeScale > 0 ? 1 : 0) : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    /// <summary>Scaled game seconds since the start.</summary>
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    /// <summary>Real seconds since the start, whatever the time scale.</summary>
    public static float realtimeSinceStartup => (float)S.realtime;
    public static double realtimeSinceStartupAsDouble => S.realtime;
    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = MathF.Max(0.001f, value); }
    public static float fixedTime => S.fixedTime;
    public static int frameCount => S.frameCount;
    /// <summary>Whether a frame is running; between frames (where the host and tests act) the next frame is <see cref="frameCount"/>.</summary>
    public static bool inFrame => S.inFrame;
    public static float smoothDeltaTime => S.deltaTime;
}
