namespace Nimbral.Engine;

/// <summary>
/// A simple particle effect (rain, sparks, an explosion burst): particles are plain records, not objects,
/// drawn as sprite items. It emits a burst at the start of each round and a steady stream at its rate.
/// </summary>
public sealed class ParticleEffect : Renderer, IDrawSource
{
    struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float life;
    }

    public string spriteName = "fx/spark";
    /// <summary>Particles a second while emitting.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles at the start of each round.</summary>
    public int burstCount;
    /// <summary>Seconds a particle lives, from min to max.</summary>
    public float lifetimeMin = 0.5f;
    public float lifetimeMax = 1f;
    /// <summary>Units a second at birth, from min to max.</summary>
    public float speedMin = 1f;
    public float speedMax = 2f;
    /// <summary>Direction of emission (degrees, 0 = right, 90 = up) and the spread around it (360: every way).</summary>
    public float direction = 90f;
    public float spread = 360f;
    /// <summary>Size of the birth area around the object (rain falls from a wide strip).</summary>
    public Vector2 emitArea;
    /// <summary>Pull in units a second squared.</summary>
    public Vector2 gravity;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Size in world units at birth and at death.</summary>
    public float startSize = 0.2f;
    public float endSize = 0.05f;
    /// <summary>Seconds of a round of emission.</summary>
    public float duration = 1f;
    public bool loop;
    public bool playOnEnable = true;
    public int maxParticles = 500;
    /// <summary>Particles stay where they were born when the object moves; false makes them follow it.</summary>
    public bool worldSpace = true;

    /// <summary>A seeded xorshift source: an effect draws numbers for every particle and needs no object for it.</summary>
    struct Draws
    {
        uint state;

        public Draws(int seed)
        {
            state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
            if (state == 0) state = 1;
            for (int i = 0; i < 4; i++) Next(); // small seeds start with small numbers
        }

        /// <summary>A number in [0, 1).</summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) * (1f / 16777216f);
        }
    }

    // Built with the effect (a pool builds its objects ahead), big enough for a burst; a long stream grows it once.
    Particle[] particles = new Particle[32];
    int count;
    float roundTime;
    float emitCarry;
    bool emitting;
    Draws rng = new(1);

    /// <summary>Whether it emits or has particles alive.</summary>
    public bool isPlaying => isActiveAndEnabled && (emitting || count > 0);
    public bool isEmitting => emitting;
    public int particleCount => count;

    protected override void Awake() => rng = new Draws(GetInstanceID());

    protected override void OnEnable()
    {
        var live = LiveDrawList<ParticleEffect>.Current.items;
        using (PoolGrowth.Adding(live, typeof(ParticleEffect), "buffers")) live.Add(this);
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        LiveDrawList<ParticleEffect>.Current.items.Remove(this);
        Clear();
        emitting = false;
    }

    /// <summary>Starts a round of emission from its beginning (with its burst).</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        emitting = true;
        roundTime = 0f;
        emitCarry = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles go at once too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Adds <paramref name="n"/> particles now (up to the limit).</summary>
    public void Emit(int n)
    {
        int limit = Math.Max(0, maxParticles);
        if (count + n > particles.Length && particles.Length < limit)
            using (PoolGrowth.Of(typeof(ParticleEffect), "buffers")) Array.Resize(ref particles, Math.Min(limit, Math.Max(count + n, particles.Length * 2)));
        limit = Math.Min(limit, particles.Length);
        var origin = worldSpace ? (Vector2)transform.position : Vector2.zero;
        for (int i = 0; i < n && count < limit; i++)
        {
            var a = (direction + (rng.Next() - 0.5f) * spread) * Mathf.Deg2Rad;
            var speed = Lerp(speedMin, speedMax);
            particles[count++] = new Particle
            {
                position = origin + new Vector2((rng.Next() - 0.5f) * emitArea.x, (rng.Next() - 0.5f) * emitArea.y),
                velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
                life = MathF.Max(0.01f, Lerp(lifetimeMin, lifetimeMax)),
            };
        }
    }

    float Lerp(float a, float b) => a + (b - a) * rng.Next();

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life) { particles[i] = particles[--count]; continue; }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
        }
        if (!emitting) return;
        roundTime += dt;
        emitCarry += emissionRate * dt;
        var whole = (int)emitCarry;
        emitCarry -= whole;
        Emit(whole);
        if (roundTime < duration) return;
        if (loop) { roundTime -= duration; Emit(burstCount); }
        else emitting = false;
    }

    /// <summary>One sprite item per living particle.</summary>
    public void Collect(DrawList list)
    {
        var offset = worldSpace ? Vector2.zero : (Vector2)transform.position;
        var sprite = spriteName;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            var f = p.age / p.life;
            var size = startSize + (endSize - startSize) * f;
            list.Add(new DrawItem
            {
                kind = DrawKind.Sprite,
                layer = sortingLayerValue,
                order = sortingOrder,
                center = p.position + offset,
                size = new Vector2(size, size),
                color = Color.Lerp(startColor, endColor, f),
                sprite = sprite,
            });
        }
    }

    /// <summary>Set-up for falling rain over the view's width.</summary>
    public static void Rain(ParticleEffect e)
    {
        e.spriteName = "fx/raindrop"; e.loop = true; e.emissionRate = 60f; e.burstCount = 0;
        e.direction = 260f; e.spread = 5f; e.speedMin = 8f; e.speedMax = 11f;
        e.lifetimeMin = 1.2f; e.lifetimeMax = 1.6f; e.emitArea = new Vector2(7f, 0.5f);
        e.startSize = e.endSize = 0.12f; e.startColor = new Color(0.7f, 0.8f, 1f, 0.6f); e.endColor = new Color(0.7f, 0.8f, 1f, 0.3f);
    }

    /// <summary>Set-up for a short spray of hot sparks that fall away.</summary>
    public static void Sparks(ParticleEffect e)
    {
        e.spriteName = "fx/spark"; e.loop = false; e.duration = 0.2f; e.emissionRate = 0f; e.burstCount = 16;
        e.spread = 360f; e.speedMin = 2f; e.speedMax = 5f; e.gravity = new Vector2(0f, -6f);
        e.lifetimeMin = 0.25f; e.lifetimeMax = 0.5f; e.startSize = 0.12f; e.endSize = 0.02f;
        e.startColor = new Color(1f, 0.9f, 0.5f, 1f); e.endColor = new Color(1f, 0.3f, 0f, 0f);
    }

    /// <summary>Set-up for an explosion: one burst that swells and fades.</summary>
    public static void Explosion(ParticleEffect e)
    {
        e.spriteName = "fx/smoke"; e.loop = false; e.duration = 0.1f; e.emissionRate = 0f; e.burstCount = 24;
        e.spread = 360f; e.speedMin = 0.5f; e.speedMax = 2.5f; e.lifetimeMin = 0.4f; e.lifetimeMax = 0.9f;
        e.startSize = 0.3f; e.endSize = 0.7f; e.startColor = new Color(1f, 0.75f, 0.3f, 1f); e.endColor = new Color(0.3f, 0.3f, 0.3f, 0f);
    }
}
