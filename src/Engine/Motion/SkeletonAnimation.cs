namespace Nimbral.Engine;

/// <summary>One animation playing on a track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, string name, bool loop, float duration)
    {
        this.trackIndex = trackIndex;
        animationName = name;
        this.loop = loop;
        animationEnd = duration;
    }

    public int trackIndex { get; }
    public string animationName { get; }
    public bool loop { get; set; }
    /// <summary>Length of one round in seconds.</summary>
    public float animationEnd { get; }
    /// <summary>Seconds played so far (keeps counting through loops).</summary>
    public float trackTime { get; internal set; }
    /// <summary>Play speed of this entry on top of the skeleton's own.</summary>
    public float timeScale { get; set; } = 1f;
    /// <summary>Whether a round that does not loop has played to its end.</summary>
    public bool IsComplete => !loop && trackTime >= animationEnd;

    /// <summary>Raised at the end of every round (once for an animation that does not loop).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}

/// <summary>The tracks of a skeleton: what plays on each and the completion event of all of them.</summary>
public sealed class SkeletonAnimationState
{
    readonly SkeletonAnimation owner;
    internal readonly SortedList<int, TrackEntry> tracks = new();
    // What this step advances: completion handlers may change the tracks while it runs.
    readonly List<TrackEntry> stepping = new();

    internal SkeletonAnimationState(SkeletonAnimation owner) => this.owner = owner;

    /// <summary>Raised whenever an entry on any track completes a round.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Plays <paramref name="name"/> on a track from its start, replacing what played there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string name, bool loop)
    {
        var e = new TrackEntry(trackIndex, name, loop, owner.DurationOf(name));
        tracks[trackIndex] = e;
        owner.Shown(e);
        return e;
    }

    /// <summary>What plays on a track, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => tracks.GetValueOrDefault(trackIndex);

    public void ClearTrack(int trackIndex) => tracks.Remove(trackIndex);
    public void ClearTracks() => tracks.Clear();

    internal void Advance(float dt)
    {
        if (tracks.Count == 0) return;
        stepping.Clear();
        var all = tracks.Values;
        for (int i = 0; i < all.Count; i++) stepping.Add(all[i]);
        foreach (var e in stepping)
        {
            if (e.IsComplete) continue;
            var before = e.trackTime;
            e.trackTime += dt * e.timeScale;
            if (e.animationEnd <= 0f) { Done(e); continue; }
            var roundsBefore = (int)(before / e.animationEnd);
            var roundsAfter = (int)(e.trackTime / e.animationEnd);
            if (!e.loop) { if (e.trackTime >= e.animationEnd) Done(e); continue; }
            for (int r = roundsBefore; r < roundsAfter; r++) Done(e);
        }
    }

    void Done(TrackEntry e)
    {
        e.RaiseComplete();
        Complete?.Invoke(e);
    }
}

/// <summary>
/// A stand-in for a 2D skeletal animation: animations by name with a loop flag and a duration
/// (builders set durations, 1 s by default), completion events, and a sprite per animation for the desktop to show.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public const float DEFAULT_DURATION = 1f;

    readonly Dictionary<string, float> durations = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> sprites = new(StringComparer.Ordinal);
    SkeletonAnimationState? state;

    /// <summary>Whether setting <see cref="AnimationName"/> plays in a loop.</summary>
    public bool loop = true;
    /// <summary>Play speed of every track.</summary>
    public float timeScale = 1f;
    /// <summary>Played on track 0 when the skeleton first wakes, if set.</summary>
    public string? startingAnimation;

    public SkeletonAnimationState AnimationState => state ??= new SkeletonAnimationState(this);

    /// <summary>Declares an animation's length and, if given, the sprite shown while it plays.</summary>
    public SkeletonAnimation Define(string name, float seconds, string? sprite = null)
    {
        durations[name] = MathF.Max(0f, seconds);
        if (sprite is not null) sprites[name] = sprite;
        return this;
    }

    /// <summary>The name playing on track 0; setting a different name plays it with <see cref="loop"/>.</summary>
    public string? AnimationName
    {
        get => AnimationState.GetCurrent(0)?.animationName;
        set
        {
            if (string.IsNullOrEmpty(value)) { AnimationState.ClearTrack(0); return; }
            if (value == AnimationName) return;
            AnimationState.SetAnimation(0, value, loop);
        }
    }

    /// <summary>Plays an animation by name on a track.</summary>
    public TrackEntry SetAnimation(int trackIndex, string name, bool loopIt) => AnimationState.SetAnimation(trackIndex, name, loopIt);

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        var s = (SkeletonAnimation)source;
        foreach (var (k, v) in s.durations) durations[k] = v;
        foreach (var (k, v) in s.sprites) sprites[k] = v;
    }

    public float DurationOf(string name) => durations.TryGetValue(name, out var d) ? d : DEFAULT_DURATION;

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(startingAnimation) && AnimationState.GetCurrent(0) is null)
            AnimationState.SetAnimation(0, startingAnimation, loop);
    }

    protected override void Update() => state?.Advance(Time.deltaTime * timeScale);

    internal void Shown(TrackEntry e)
    {
        if (e.trackIndex != 0 || !sprites.TryGetValue(e.animationName, out var sprite)) return;
        if (GetComponent<SpriteRenderer>() is { } sr) sr.spriteName = sprite;
    }
}
