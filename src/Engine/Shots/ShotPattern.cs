namespace Nimbral.Engine;

/// <summary>The shapes of a volley.</summary>
public enum ShotKind
{
    /// <summary>At a target (or along <see cref="ShotPattern.angle"/> without one); several bullets fan around that line.</summary>
    Aimed,
    /// <summary>A fan of bullets spread evenly over <see cref="ShotPattern.spreadAngle"/> around the angle.</summary>
    SpreadFan,
    /// <summary>Bullets evenly round the full circle, the first along the angle.</summary>
    Ring,
    /// <summary>A ring that turns by <see cref="ShotPattern.turnPerVolley"/> every volley.</summary>
    Spiral,
    /// <summary>A fan whose centre sweeps to and fro like a sine wave, volley by volley.</summary>
    Wave,
}

/// <summary>One pattern of an emitter: volleys of bullets of one shape, fired at an interval, some times over.</summary>
public sealed class ShotPattern
{
    public ShotKind kind = ShotKind.SpreadFan;
    /// <summary>Bullets in one volley.</summary>
    public int bulletCount = 1;
    /// <summary>Direction of the volley's centre, degrees (0 = right, 90 = up, 270 = down).</summary>
    public float angle = 270f;
    /// <summary>Fan and wave: degrees between the outer bullets of a volley.</summary>
    public float spreadAngle = 30f;
    /// <summary>Spiral: degrees the ring turns from one volley to the next.</summary>
    public float turnPerVolley = 10f;
    /// <summary>Wave: how far the centre swings to each side, degrees.</summary>
    public float waveAmplitude = 30f;
    /// <summary>Wave: volleys in one full swing.</summary>
    public int wavePeriod = 12;
    /// <summary>Bullet speed, units a second, and its change per second.</summary>
    public float speed = 3f;
    public float acceleration;
    /// <summary>Seconds between volleys.</summary>
    public float interval = 0.2f;
    /// <summary>How many volleys the pattern fires.</summary>
    public int repeats = 1;
    /// <summary>Seconds before the first volley.</summary>
    public float delay;
    /// <summary>Where bullets come from; a pool of a name never registered shows <see cref="bulletSprite"/> (or the pool name).</summary>
    public string poolName = "Bullet";
    public string? bulletSprite;
    /// <summary>Aimed: what to aim at.</summary>
    public Transform? target;

    /// <summary>The directions (degrees) of the bullets of volley number <paramref name="volley"/> fired from <paramref name="origin"/>.</summary>
    public void Directions(int volley, Vector3 origin, List<float> into)
    {
        into.Clear();
        var n = Math.Max(1, bulletCount);
        if (into.Capacity < n)
            using (PoolGrowth.Of(typeof(ShotPattern), "Directions")) into.EnsureCapacity(n);
        switch (kind)
        {
            case ShotKind.Aimed:
                Fan(AimAngle(origin), n, spreadAngle, into);
                break;
            case ShotKind.SpreadFan:
                Fan(angle, n, spreadAngle, into);
                break;
            case ShotKind.Ring:
                Ring(angle, n, into);
                break;
            case ShotKind.Spiral:
                Ring(angle + turnPerVolley * volley, n, into);
                break;
            case ShotKind.Wave:
                var swing = waveAmplitude * MathF.Sin(2f * MathF.PI * volley / Math.Max(1, wavePeriod));
                Fan(angle + swing, n, spreadAngle, into);
                break;
        }
    }

    float AimAngle(Vector3 origin)
    {
        if (target == null || !target) return angle;
        var d = target.position - origin;
        return d.sqrMagnitude < 1e-8f ? angle : MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
    }

    static void Fan(float centre, int n, float spread, List<float> into)
    {
        if (n == 1) { into.Add(centre); return; }
        var step = spread / (n - 1);
        for (int i = 0; i < n; i++) into.Add(centre - spread / 2f + step * i);
    }

    static void Ring(float first, int n, List<float> into)
    {
        var step = 360f / n;
        for (int i = 0; i < n; i++) into.Add(first + step * i);
    }
}
