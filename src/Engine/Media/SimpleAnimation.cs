namespace Nimbral.Engine;

/// <summary>
/// A short clip of keyframes for one object: an offset from its resting local position, a scale, a turn about z
/// (degrees) and an alpha. Each channel runs on its own keys, straight from key to key; a channel without keys is left alone.
/// </summary>
public sealed class MotionClip
{
    internal readonly List<(float time, Vector3 value)> offsets = new();
    internal readonly List<(float time, Vector3 value)> scales = new();
    internal readonly List<(float time, float value)> turns = new();
    internal readonly List<(float time, float value)> alphas = new();

    public string name = "";
    /// <summary>Plays again from the start when it ends.</summary>
    public bool loop;

    /// <summary>Seconds from the first key to the last of any channel.</summary>
    public float length => MathF.Max(MathF.Max(Last(offsets), Last(scales)), MathF.Max(Last(turns), Last(alphas)));

    public MotionClip Offset(float time, Vector3 value) { Insert(offsets, time, value); return this; }
    public MotionClip Scale(float time, Vector3 value) { Insert(scales, time, value); return this; }
    public MotionClip Turn(float time, float degrees) { Insert(turns, time, degrees); return this; }
    public MotionClip Alpha(float time, float value) { Insert(alphas, time, value); return this; }

    /// <summary>A looping shake: offsets jumping about within <paramref name="amplitude"/> every <paramref name="step"/> seconds.</summary>
    public static MotionClip Shake(float amplitude = 0.15f, float step = 0.04f, int keys = 10)
    {
        var clip = new MotionClip { name = "Shake", loop = true };
        var rng = new System.Random(7);
        clip.Offset(0f, Vector3.zero);
        for (int i = 1; i < keys; i++)
            clip.Offset(i * step, new Vector3(((float)rng.NextDouble() * 2f - 1f) * amplitude, ((float)rng.NextDouble() * 2f - 1f) * amplitude, 0f));
        clip.Offset(keys * step, Vector3.zero);
        return clip;
    }

    static float Last<T>(List<(float time, T value)> keys) => keys.Count == 0 ? 0f : keys[^1].time;

    static void Insert<T>(List<(float time, T value)> keys, float time, T value)
    {
        var i = keys.FindIndex(k => k.time > time);
        if (i < 0) keys.Add((time, value)); else keys.Insert(i, (time, value));
    }

    internal static bool Sample(List<(float time, Vector3 value)> keys, float t, out Vector3 v)
    {
        v = default;
        if (!Find(keys, t, out var a, out var b, out var f)) return false;
        v = Vector3.LerpUnclamped(keys[a].value, keys[b].value, f);
        return true;
    }

    internal static bool Sample(List<(float time, float value)> keys, float t, out float v)
    {
        v = 0f;
        if (!Find(keys, t, out var a, out var b, out var f)) return false;
        v = Mathf.LerpUnclamped(keys[a].value, keys[b].value, f);
        return true;
    }

    static bool Find<T>(List<(float time, T value)> keys, float t, out int a, out int b, out float f)
    {
        a = b = 0; f = 0f;
        if (keys.Count == 0) return false;
        if (t <= keys[0].time) return true;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time) continue;
            a = i - 1; b = i;
            var span = keys[i].time - keys[a].time;
            f = span <= 0f ? 1f : (t - keys[a].time) / span;
            return true;
        }
        a = b = keys.Count - 1;
        return true;
    }
}

/// <summary>Plays its clip while it is enabled (on game time) and puts the object back at rest when disabled.</summary>
public sealed class SimpleAnimation : Behaviour
{
    public MotionClip? clip;
    public float speed = 1f;
    /// <summary>Plays on unscaled time (it goes on while the time scale is 0).</summary>
    public bool ignoreTimeScale;

    float time;
    bool playing;
    Vector3 restPosition;
    Vector3 restScale;
    Vector3 restEuler;
    float restAlpha;
    ColorAccess color;

    /// <summary>Whether the clip is playing (a clip that does not loop stops at its end).</summary>
    public bool isPlaying => playing && isActiveAndEnabled;
    /// <summary>Seconds into the clip.</summary>
    public float playTime => time;

    protected override void OnEnable()
    {
        var tr = transform;
        restPosition = tr.localPosition;
        restScale = tr.localScale;
        restEuler = tr.localEulerAngles;
        color = ColorAccess.Of(gameObject);
        restAlpha = color.Alpha;
        time = 0f;
        playing = clip is not null;
        Apply();
    }

    protected override void OnDisable()
    {
        if (clip is null) return;
        var tr = transform;
        if (clip.offsets.Count > 0) tr.localPosition = restPosition;
        if (clip.scales.Count > 0) tr.localScale = restScale;
        if (clip.turns.Count > 0) tr.localEulerAngles = restEuler;
        if (clip.alphas.Count > 0) color.Alpha = restAlpha;
        playing = false;
    }

    /// <summary>Plays the clip again from its start.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled || clip is null) return;
        time = 0f;
        playing = true;
        Apply();
    }

    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing || clip is null) return;
        time += (ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        var len = clip.length;
        if (time >= len)
        {
            if (clip.loop && len > 0f) time %= len;
            else { time = len; playing = false; }
        }
        Apply();
    }

    void Apply()
    {
        if (clip is null) return;
        var tr = transform;
        if (MotionClip.Sample(clip.offsets, time, out var off)) tr.localPosition = restPosition + off;
        if (MotionClip.Sample(clip.scales, time, out var sc)) tr.localScale = sc;
        if (MotionClip.Sample(clip.turns, time, out var turn)) tr.localEulerAngles = new Vector3(restEuler.x, restEuler.y, turn);
        if (MotionClip.Sample(clip.alphas, time, out var alpha)) color.Alpha = alpha;
    }
}
