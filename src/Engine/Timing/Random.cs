namespace Nimbral.Engine;

/// <summary>Random numbers in ranges; seedable so tests can repeat a run.</summary>
public static class Random
{
    static System.Random rng = new();

    public static void InitState(int seed) => rng = new System.Random(seed);

    /// <summary>A whole number from min (included) to max (excluded); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A real number from min to max, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (float)rng.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A real number from 0 to 1.</summary>
    public static float value => (float)rng.NextDouble();

    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = value * MathF.PI * 2f;
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
