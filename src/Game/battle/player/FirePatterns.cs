namespace Nimbral;

/// <summary>How one shot of a pattern leaves the plane: from which pool and muzzle, turned as the muzzle or not, scaled or not.</summary>
public readonly record struct PatternShot(string pool, int muzzle, bool rot, PatternScale scale = PatternScale.None);

/// <summary>The side-shot scales a pattern may give: A (0.6, 0.6, 1) and B, its mirror.</summary>
public enum PatternScale { None, A, B }

/// <summary>The fire pattern of each bullet kind by plane level: more muzzles and other shots as the level grows.</summary>
public static class FirePatterns
{
    static PatternShot[] Shots(string pool, bool rot, params int[] muzzles) => muzzles.Select(m => new PatternShot(pool, m, rot)).ToArray();
    static PatternShot S(string pool, int muzzle, bool rot, PatternScale scale = PatternScale.None) => new(pool, muzzle, rot, scale);
    static PatternShot[] Join(params PatternShot[][] parts) => parts.SelectMany(p => p).ToArray();

    const PatternScale A = PatternScale.A, B = PatternScale.B;

    static readonly Dictionary<(string dan, int level), PatternShot[]> made = new();

    /// <summary>The shots of kind <paramref name="dan"/> at <paramref name="level"/>, in firing order (none for kinds without a pattern).</summary>
    /// <remarks>Made once per kind and level: the plane asks at every shot.</remarks>
    public static PatternShot[] For(string dan, int level)
    {
        if (!made.TryGetValue((dan, level), out var shots)) made[(dan, level)] = shots = Build(dan, level);
        return shots;
    }

    static PatternShot[] Build(string dan, int level) => dan switch
    {
        "Bullet1" => level <= 1 ? Shots("bullet1_1", false, 0)
            : level == 2 ? Shots("bullet1_1", false, 1, 2)
            : level <= 5 ? Join(Shots("bullet1_1", false, 1, 2), Shots("bullet1_2", false, 3, 6))
            : Join(Shots("bullet1_1", true, 1, 2), Shots("bullet1_2", true, 3, 4, 5, 6, 7, 8)),
        "Bullet2" => level <= 2 ? Shots("bullet2", true, 0, 1)
            : level <= 4 ? Shots("bullet2", true, 0, 1, 2, 3)
            : level <= 6 ? Join(Shots("bullet2", true, 0, 1), Shots("bullet4", true, 2, 3), Shots("bullet2", true, 4, 5))
            : Join(Shots("bullet2", true, 0, 1), Shots("bullet4", true, 2, 3), Shots("bullet2", true, 4, 5, 6, 7, 8, 9)),
        "Bullet3" => level <= 3 ? [S("bullet3", 0, true, A), S("bullet3", 1, true, B)]
            : level <= 6 ? [S("bullet3", 0, true, A), S("bullet3", 1, true, B), S("bullet3", 2, true, A), S("bullet3", 3, true, B)]
            : [S("bullet3", 0, true, A), S("bullet3", 1, true, B), S("bullet3", 2, true, A), S("bullet3", 3, true, B),
               S("bullet7_2", 4, true, A), S("bullet7_2", 5, true, B), S("bullet7_2", 6, true, B)],
        "Bullet4" => level <= 2 ? [S("bullet4", 0, false), S("bullet4", 1, false, A), S("bullet4", 2, false, A)]
            : level <= 5 ? [S("bullet4", 0, false), S("bullet4", 1, false, A), S("bullet4", 2, false, A), S("bullet4", 3, false), S("bullet4", 4, false)]
            : [S("bullet4", 0, true), S("bullet4", 1, true, A), S("bullet4", 2, true, A), S("bulletSP10_1", 3, true), S("bulletSP10_1", 4, true),
               S("bullet4", 5, true), S("bullet4", 6, true)],
        "Bullet5" => level <= 2 ? Shots("bullet5", false, 0, 1)
            : level <= 5 ? Shots("bullet5", false, 0, 1, 2, 3)
            : Shots("bullet5", false, 0, 1, 2, 3, 4, 5),
        "Bullet6" => level <= 2 ? Shots("bullet6", false, 0)
            : level <= 5 ? Shots("bullet6", true, 0, 1, 2)
            : Join(Shots("bullet6", true, 0, 1, 2, 3, 4), Shots("bullet2", true, 5, 6)),
        "Bullet7" => level <= 2 ? Shots("bullet7_1", false, 0, 1)
            : level <= 5 ? Join(Shots("bullet7_2", false, 0, 1), Shots("bullet7_1", false, 2, 3))
            : Join(Shots("bullet7_2", true, 0, 1), Shots("bullet7_1", true, 2, 3, 4, 5, 6, 7), Shots("bullet7_2", true, 8, 9)),
        "Bullet8" => level <= 3 ? Shots("bullet8", false, 0, 1)
            : level <= 6 ? Shots("bullet8", true, 0, 1, 2, 3)
            : Join(Shots("bullet8", true, 0, 1, 2, 3), Shots("bulletSP10_2", true, 4, 5), Shots("bulletSP10_1", true, 6, 7)),
        "Bullet10" => level <= 1 ? Shots("bullet10_2", false, 2, 3)
            : level <= 3 ? Join(Shots("bullet10_2", false, 0, 1), Shots("bullet10_1", false, 2, 3))
            : level <= 6 ? Join(Shots("bullet10_1", false, 0, 1), Shots("bullet10_2", false, 2, 3), Shots("bulletSP2", true, 8))
            : Join(Shots("bulletSP10_2", true, 0, 1), Shots("bullet10_2", true, 2, 3), Shots("bullet4", true, 4, 5),
                   Shots("bullet10_1", true, 6, 7), Shots("bulletSP2", true, 8)),
        "Bullet11" => level <= 2 ? Shots("bullet11_1", true, 0) : level <= 4 ? Shots("bullet11_2", true, 0) : Shots("bullet11_3", true, 1),
        "Bullet12" => level <= 2 ? Shots("bullet12_1", true, 0) : level <= 4 ? Shots("bullet12_1", true, 1, 2) : Shots("bullet12_3", true, 0),
        _ => [],
    };

    /// <summary>How many beams of plane 9 a step opens and how long it waits before the next step.</summary>
    public static (int beams, float wait) Beams(int level) => level switch
    {
        <= 2 => (1, 1.5f),
        <= 4 => (3, 1.2f),
        <= 6 => (5, 1.0f),
        _ => (7, 0.8f),
    };

    /// <summary>The bullet kind, fire interval, support interval and speed step of a plane at a level; none for other planes.</summary>
    public static (string dan, float fireRate, float subFireRate, float speedStep)? Kind(int plane, int level)
    {
        float l100 = level / 100f;
        (string, float, float) k = plane switch
        {
            1 => ("Bullet1", 0.2f - l100, 7f),
            2 => ("Bullet2", 0.2f - l100, 6.5f),
            3 => ("Bullet3", 0.2f - l100, 7f),
            4 => ("Bullet4", 0.2f - l100, 6.5f),
            5 => ("Bullet5", 0.23f - l100, 7.5f),
            6 => ("Bullet6", 0.35f - l100, 6f),
            7 => ("Bullet7", 0.25f - l100, 7.5f),
            8 => ("Bullet8", 0.21f - l100, 6f),
            9 => ("Bullet9", 0.23f - level / 50f, 7f),
            10 => ("Bullet10", 0.2f - l100, 7.5f),
            11 => ("Bullet11", (level <= 4 ? 0.2f : 0.7f) - l100, 7.5f),
            12 => ("Bullet12", (level <= 4 ? 0.2f : 0.4f) - l100, 7.5f),
            _ => ("", 0f, 0f),
        };
        if (k.Item1.Length == 0) return null;
        float sub = plane == 2 ? 2f * k.Item2 : k.Item2;
        return (k.Item1, k.Item2, sub, k.Item3);
    }
}
