/*
 * Turns the audio events of each frame into raylib sounds. Update drains AudioLog, passes each
 * event to Handle, then brings the running loops into line with their sources' pause, mute and
 * volume. Samples come from Synth when a key is first needed and stay cached in clips, where
 * one-shots take turns on a few voices; each loop owns a separate alias. The constructor opens the
 * device and Dispose releases the voices before closing it.
 */
using Nimbral.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nimbral.Desktop;

/// <summary>
/// Plays what the game's audio sources asked for: each clip key is synthesised at first use. Without an
/// audio device everything is a no-op and the game runs silent.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    /// <summary>
    /// Counts the base sound too: a fifth quick play of a key reuses the first voice and restarts
    /// it.
    /// </summary>
    const int VOICES_PER_CLIP = 4;

    /// <summary>
    /// The first entry of voices is sound itself and the rest are aliases of it; next is the index
    /// of the voice to use next.
    /// </summary>
    sealed class Clip { public Sound sound; public readonly List<Sound> voices = new(); public int next; }
    /// <summary>
    /// Here paused mirrors the source's own pause only; the listener's pause is kept in
    /// globallyPaused.
    /// </summary>
    sealed class Looping { public Sound sound; public bool paused; }

    readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys are compared by reference, so an entry can still be found and removed once its source
    /// tests as false.
    /// </summary>
    readonly Dictionary<AudioSource, Looping> loops = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The voice of each source's latest non-looping Play, kept so that Stop or another Play can
    /// cut it. One-shots are not recorded, so Stop leaves them sounding.
    /// </summary>
    readonly Dictionary<AudioSource, Sound> lastPlayed = new(ReferenceEqualityComparer.Instance);
    readonly bool ready;
    bool globallyPaused;

    public bool Ready => ready;

    public SoundPlayer()
    {
        // A missing native library or entry point ends in silent mode instead of stopping the
        // game.
        try
        {
            InitAudioDevice();
            ready = IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            ready = false;
        }
        if (!ready) Debug.LogWarning("No audio device: running silent.");
    }

    /// <summary>Plays this frame's audio events and keeps loops in step with their sources.</summary>
    public void Update()
    {
        // Drained before the ready check so that events don't pile up when there is no device.
        var events = AudioLog.Drain();
        if (!ready) return;
        var master = Math.Clamp(AudioListener.volume, 0f, 1f);
        foreach (var e in events) Handle(e, master);

        if (AudioListener.pause != globallyPaused)
        {
            globallyPaused = AudioListener.pause;
            // When the listener's pause ends, loops whose own source is paused stay paused.
            foreach (var l in loops.Values) { if (globallyPaused) PauseSound(l.sound); else if (!l.paused) ResumeSound(l.sound); }
        }
        // Works on a copy because entries are removed on the way. Looping is a class, so changes
        // to l reach the stored entry.
        foreach (var (src, l) in loops.ToArray())
        {
            // Checked before the global pause, so a stopped or destroyed source gives up its alias
            // even while everything is paused.
            if (!src || !src.IsPlayingSelf) { EndLoop(l); loops.Remove(src); continue; }
            if (globallyPaused) continue;
            if (src.IsPausedSelf != l.paused)
            {
                l.paused = src.IsPausedSelf;
                if (l.paused) PauseSound(l.sound); else ResumeSound(l.sound);
            }
            SetSoundVolume(l.sound, src.mute ? 0f : src.volume * master);
            // A loop is a sound played again as soon as it ends.
            if (!l.paused && !IsSoundPlaying(l.sound)) PlaySound(l.sound);
        }
        // Only forgets destroyed sources; their last sound plays to its end.
        foreach (var src in lastPlayed.Keys.Where(s => !s).ToArray()) lastPlayed.Remove(src);
    }

    void Handle(AudioEvent e, float master)
    {
        var src = e.source;
        switch (e.kind)
        {
            case AudioEventKind.Stop:
                if (loops.Remove(src, out var l)) EndLoop(l);
                if (lastPlayed.Remove(src, out var s)) StopSound(s);
                break;
            case AudioEventKind.Play:
                if (loops.Remove(src, out var old)) EndLoop(old);
                if (lastPlayed.Remove(src, out var prev)) StopSound(prev);
                // A source that tests as false is not asked for mute. Example: event volume 0.8
                // with master 0.5 gives 0.4.
                var volume = (src && src.mute ? 0f : e.volume) * master;
                // Music keys loop even when the event doesn't ask for it.
                if (e.loop || Synth.IsMusic(e.clip))
                {
                    // A loop has a voice of its own, so one-shots of the same key never cut it.
                    var voice = LoadSoundAlias(Base(e.clip).sound);
                    SetSoundVolume(voice, volume);
                    // A loop begun during a global pause stays silent here; Update starts it
                    // afterwards, when it finds the voice not playing.
                    if (!globallyPaused) PlaySound(voice);
                    loops[src] = new Looping { sound = voice };
                }
                else lastPlayed[src] = PlayOnce(e.clip, volume);
                break;
            case AudioEventKind.OneShot:
                if (!globallyPaused) PlayOnce(e.clip, (src && src.mute ? 0f : e.volume) * master);
                break;
        }
    }

    Sound PlayOnce(string key, float volume)
    {
        var voice = Voice(key);
        SetSoundVolume(voice, volume);
        PlaySound(voice);
        return voice;
    }

    /// <summary>A voice of the clip: a few aliases share one buffer so rapid repeats overlap.</summary>
    Sound Voice(string key)
    {
        var c = Base(key);
        // Round robin: with four voices the index goes 0, 1, 2, 3, 0.
        var v = c.voices[c.next];
        c.next = (c.next + 1) % c.voices.Count;
        return v;
    }

    Clip Base(string key)
    {
        // Synthesis and alias loading happen once per key; later calls return the cached clip.
        if (clips.TryGetValue(key, out var c)) return c;
        c = new Clip { sound = Load(key) };
        c.voices.Add(c.sound);
        for (int i = 1; i < VOICES_PER_CLIP; i++) c.voices.Add(LoadSoundAlias(c.sound));
        clips[key] = c;
        return c;
    }

    static void EndLoop(Looping l)
    {
        // Frees the alias, so call it once per loop and drop the entry from loops. The shared
        // samples stay with the clip.
        StopSound(l.sound);
        UnloadSoundAlias(l.sound);
    }

    static unsafe Sound Load(string key)
    {
        var samples = Synth.Make(key);
        // The array is pinned only during the call, which is enough because raylib copies the
        // samples into its own buffer.
        fixed (short* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = Synth.RATE, SampleSize = 16, Channels = 1, Data = p };
            return LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        // Aliases go before the sounds whose buffers they share, and the device closes last. Index
        // 0 is skipped below because it is the base sound, freed by UnloadSound.
        foreach (var l in loops.Values) EndLoop(l);
        loops.Clear();
        foreach (var c in clips.Values)
        {
            for (int i = 1; i < c.voices.Count; i++) UnloadSoundAlias(c.voices[i]);
            UnloadSound(c.sound);
        }
        clips.Clear();
        CloseAudioDevice();
    }
}
