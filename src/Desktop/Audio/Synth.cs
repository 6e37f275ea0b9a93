/*
 * Computes the samples for a clip key instead of loading a recording. Make lower-cases the key,
 * hashes it to seed the random source and the pitch, picks a generator by the words it contains
 * and converts the result to 16 bits. The generators each fill a float buffer at RATE samples a
 * second, with loudness shaped by Env or a decay of their own. No state is kept between calls, so
 * caching is up to the caller.
 */
namespace Nimbral.Desktop;

/// <summary>
/// Makes a sound for a clip key from oscillators, noise and envelopes. The key's words pick the kind
/// (shots, explosions, coins, clicks, music) and its hash varies the pitch, so each key sounds its own.
/// </summary>
public static class Synth
{
    public const int RATE = 44100;

    /// <summary>
    /// Lower-cases the key itself because SoundPlayer passes it unchanged; its answer there decides
    /// whether a clip loops.
    /// </summary>
    public static bool IsMusic(string key)
    {
        var k = key.ToLowerInvariant();
        return k.StartsWith("music", StringComparison.Ordinal) || k.StartsWith("bgm", StringComparison.Ordinal) || k.Contains("theme", StringComparison.Ordinal);
    }

    /// <summary>Mono 16-bit samples for the key.</summary>
    public static short[] Make(string key)
    {
        var k = key.ToLowerInvariant();
        var seed = StableHash(k);
        var rnd = new Random(seed);
        // Thirteen steps from 1 to about 1.46. For "ui" the hash is 25835, the remainder 4 and the
        // pitch 1.154, so the click sounds at about 1385 Hz.
        float pitch = 1f + (seed % 13) / 26f;
        float[] s;
        // The first match wins, so the order matters: "fire_button" becomes a shot, not a click,
        // and a key with "theme" is music whatever else it contains.
        if (IsMusic(k)) s = Music(rnd);
        else if (Has(k, "explo", "boom", "die", "dead", "destroy", "crash")) s = Explosion(rnd, 0.55f);
        else if (Has(k, "shot", "shoot", "fire", "bullet", "laser", "gun")) s = Zap(880f * pitch, 0.09f);
        else if (Has(k, "coin", "gold", "crystal", "gem", "pick", "item", "collect")) s = Chime(988f * pitch, 1318f * pitch, 0.22f);
        else if (Has(k, "win", "victory", "level", "reward", "unlock")) s = Fanfare();
        else if (Has(k, "lose", "fail", "hurt", "hit", "damage")) s = Explosion(rnd, 0.18f);
        else if (Has(k, "click", "button", "tap", "select", "ui")) s = Click(1200f * pitch);
        else s = Blip(520f * pitch, 0.12f);
        var outS = new short[s.Length];
        // Clamping keeps the cast in range: full scale becomes 28000, under the 16-bit limit of
        // 32767, and 0.35 becomes 9800.
        for (int i = 0; i < s.Length; i++) outS[i] = (short)(Math.Clamp(s[i], -1f, 1f) * 28000f);
        return outS;
    }

    /// <summary>
    /// Matches anywhere in the key, not whole words, so short words such as "ui" also match inside
    /// longer ones.
    /// </summary>
    static bool Has(string k, params string[] words) => words.Any(w => k.Contains(w, StringComparison.Ordinal));

    /// <summary>The same number in every run (string.GetHashCode is randomised per process).</summary>
    static int StableHash(string s)
    {
        // Long keys overflow and must wrap. The mask then clears the sign bit, keeping the
        // remainder in Make from going negative.
        unchecked
        {
            int h = 23;
            foreach (var c in s) h = h * 31 + c;
            return h & 0x7fffffff;
        }
    }

    static float[] Buffer(float seconds) => new float[(int)(seconds * RATE)];

    /// <summary>
    /// Rises from 0 to 1 during attack, then falls in a straight line to 0 at length, which must
    /// exceed attack. With 0.003 and 0.09, the level at 0.0465 s is 0.5.
    /// </summary>
    static float Env(float t, float attack, float length) => t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / (length - attack));

    static float[] Zap(float f0, float len)
    {
        var b = Buffer(len);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE, f = f0 * (1f - 0.6f * t / len);
            // The frequency falls to 40% of f0, 880 to 352 Hz, so phase is summed sample by
            // sample; multiplying the current f by t would bend the pitch wrongly.
            phase += f / RATE;
            b[i] = ((phase % 1f) < 0.5f ? 0.35f : -0.35f) * Env(t, 0.003f, len);
        }
        return b;
    }

    static float[] Explosion(Random rnd, float len)
    {
        var b = Buffer(len);
        float lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE;
            // A low-pass filter: lp moves part of the way towards each noise value. The share
            // drops from 0.25 to 0.05, so the sound gets duller as it fades.
            lp += ((float)rnd.NextDouble() * 2f - 1f - lp) * (0.25f - 0.2f * t / len);
            b[i] = lp * 1.6f * MathF.Pow(1f - t / len, 2f);
        }
        return b;
    }

    static float[] Chime(float f1, float f2, float len)
    {
        var b = Buffer(len);
        for (int i = 0; i < b.Length; i++)
        {
            // The second note takes over after 35% of the length, 0.077 s of 0.22 s.
            float t = (float)i / RATE, f = t < len * 0.35f ? f1 : f2;
            b[i] = MathF.Sin(MathF.Tau * f * t) * 0.4f * Env(t, 0.004f, len);
        }
        return b;
    }

    static float[] Click(float f)
    {
        var b = Buffer(0.05f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE;
            // The decay reaches about 0.011 at 0.05 s, so the buffer can end there almost
            // silently.
            b[i] = MathF.Sin(MathF.Tau * f * t) * 0.35f * MathF.Exp(-t * 90f);
        }
        return b;
    }

    static float[] Blip(float f, float len)
    {
        var b = Buffer(len);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE;
            b[i] = MathF.Sin(MathF.Tau * f * t) * 0.3f * Env(t, 0.005f, len);
        }
        return b;
    }

    static float[] Fanfare()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var b = Buffer(0.7f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE;
            // Notes change every 0.12 s; the minimum holds the last one from 0.36 s to the end at
            // 0.7 s.
            int n = Math.Min(notes.Length - 1, (int)(t / 0.12f));
            float local = t - n * 0.12f;
            b[i] = (MathF.Sin(MathF.Tau * notes[n] * t) * 0.3f + MathF.Sin(MathF.Tau * notes[n] * 2f * t) * 0.08f) * MathF.Exp(-local * 4f);
        }
        return b;
    }

    /// <summary>An eight-bar loop: a bass line and an arpeggio over four chords; the last sample meets the first.</summary>
    static float[] Music(Random rnd)
    {
        float[][] chords = [[220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 246.94f, 293.66f], [164.81f, 207.65f, 246.94f]];
        // Swaps the middle two chords for about half the seeds; the seed comes from the key, so a
        // key keeps its order.
        if (rnd.Next(2) == 0) chords = [chords[0], chords[2], chords[1], chords[3]];
        const float beat = 0.25f;
        var b = Buffer(beat * 64);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / RATE;
            int step = (int)(t / beat);
            float local = t - step * beat;
            // Each chord lasts 16 of the 64 steps. In the unswapped order step 20 uses chord 1,
            // and 20 % 3 picks its third note, 261.63 Hz, doubled for the arpeggio.
            var chord = chords[step / 16 % chords.Length];
            float arp = chord[step % 3] * 2f;
            float bass = chord[0] / 2f;
            // Folds the phase into a triangle wave that goes from 1 down to -1 and back in each
            // cycle.
            float tri = 2f * MathF.Abs(2f * ((arp * t) % 1f) - 1f) - 1f;
            // The arpeggio dies away within each step while the bass sounds on, louder on even
            // steps.
            b[i] = tri * 0.16f * MathF.Exp(-local * 9f) + MathF.Sin(MathF.Tau * bass * t) * 0.22f * (step % 2 == 0 ? 1f : 0.7f);
        }
        return b;
    }
}
