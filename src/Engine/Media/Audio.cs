namespace Nimbral.Engine;

/// <summary>A sound by key; the desktop synthesises each key, headless runs only record it.</summary>
public sealed class AudioClip(string name, float length = 1f)
{
    public string name { get; } = name;
    public float length { get; } = length;
    public override string ToString() => name;
}

/// <summary>A sound player on an object.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    bool playing;
    bool paused;
    internal float startedAt;

    public bool isPlaying => playing && !paused && !AudioListener.pause;

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => playing = false;

    public void Play()
    {
        if (clip is null) return;
        playing = true;
        paused = false;
        startedAt = Time.unscaledTime;
        AudioLog.Record(new AudioEvent(AudioEventKind.Play, clip.name, volume, loop, this));
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        AudioLog.Record(new AudioEvent(AudioEventKind.Stop, clip?.name ?? "", volume, loop, this));
    }

    public void Pause() => paused = true;
    public void UnPause() => paused = false;

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        AudioLog.Record(new AudioEvent(AudioEventKind.OneShot, oneShot.name, volume * volumeScale, false, this));
    }

    internal bool IsPausedSelf => paused;
    internal bool IsPlayingSelf => playing;
}

/// <summary>The global listener: pausing it silences every source.</summary>
public static class AudioListener
{
    public static bool pause { get; set; }
    public static float volume { get; set; } = 1f;
}

public enum AudioEventKind { Play, Stop, OneShot }

public readonly record struct AudioEvent(AudioEventKind kind, string clip, float volume, bool loop, AudioSource source);

/// <summary>What played, in order: the desktop drains it to make sound, tests read it.</summary>
public static class AudioLog
{
    sealed class State { public readonly List<AudioEvent> pending = new(); public readonly List<AudioEvent> history = new(); }
    static State S => Runtime.Current.Service(() => new State());

    internal static void Record(AudioEvent e)
    {
        var s = S;
        // Both lists grow to their caps below and then keep their room.
        using var grows = PoolGrowth.When(s.pending.Count == s.pending.Capacity || s.history.Count == s.history.Capacity, typeof(AudioLog), "Record");
        s.pending.Add(e);
        s.history.Add(e);
        if (S.history.Count > 4096) S.history.RemoveRange(0, 2048);
        // Without a window nothing drains: keep the newest, as the history does, rather than grow for good.
        if (S.pending.Count > 4096) S.pending.RemoveRange(0, 2048);
    }

    /// <summary>Events since the last drain (the desktop's sound player takes them).</summary>
    public static AudioEvent[] Drain()
    {
        var a = S.pending.ToArray();
        S.pending.Clear();
        return a;
    }

    /// <summary>Recent events, oldest first.</summary>
    public static IReadOnlyList<AudioEvent> History => S.history;

    /// <summary>Sources that are playing now (music loops).</summary>
    public static AudioSource[] Playing => Runtime.Current.LiveComponents<AudioSource>().Where(a => a.isPlaying).ToArray();
}
