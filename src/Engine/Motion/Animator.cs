namespace Nimbral.Engine;

/// <summary>Where an animator is within its present state.</summary>
public readonly struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    /// <summary>Rounds played: 0.5 is half way through the first one; loops keep counting past 1.</summary>
    public float normalizedTime { get; } = normalizedTime;
    /// <summary>Length of the state in seconds.</summary>
    public float length { get; } = length;
    public bool loop { get; } = loop;
    public string name { get; } = name;
    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);
}

/// <summary>
/// A small state machine of named, timed states. Builders add states and transitions; game code sets triggers
/// and booleans. A state that does not loop moves on to its next state (if any) when it has played once.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>The source name that lets a transition leave from any state.</summary>
    public const string ANY_STATE = "Any";

    sealed record State(string name, float seconds, bool loop, string? next, string? sprite);
    sealed record Transition(string from, string to, string parameter, bool? whenBool);

    readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    readonly List<Transition> transitions = new();
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    State? current;
    float elapsed;

    /// <summary>Play speed: 1 is normal, 0 holds the state.</summary>
    public float speed = 1f;
    /// <summary>The state entered when the animator is switched on (the first one added unless set).</summary>
    public string? defaultState;

    /// <summary>Raised with the state's name whenever a state is entered.</summary>
    public event Action<string>? StateEntered;

    /// <summary>Adds a state of <paramref name="seconds"/>; a state that does not loop goes on to <paramref name="next"/> when done.</summary>
    public Animator AddState(string name, float seconds = 1f, bool loop = true, string? next = null, string? sprite = null)
    {
        states[name] = new State(name, MathF.Max(0f, seconds), loop, next, sprite);
        defaultState ??= name;
        if (current is null && isActiveAndEnabled) Enter(defaultState);
        return this;
    }

    /// <summary>Goes from <paramref name="from"/> (or <see cref="ANY_STATE"/>) to <paramref name="to"/> when the trigger is set; the trigger is used up.</summary>
    public Animator AddTransition(string from, string to, string trigger)
    {
        transitions.Add(new Transition(from, to, trigger, null));
        return this;
    }

    /// <summary>Goes from <paramref name="from"/> to <paramref name="to"/> while the boolean has the given value.</summary>
    public Animator AddTransition(string from, string to, string boolName, bool value)
    {
        transitions.Add(new Transition(from, to, boolName, value));
        return this;
    }

    // States and transitions are the controller an editor would share; parameters start afresh.
    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        var s = (Animator)source;
        foreach (var (k, v) in s.states) states[k] = v;
        transitions.AddRange(s.transitions);
    }

    protected override void OnEnable()
    {
        current = null;
        if (defaultState is not null) Enter(defaultState);
    }

    /// <summary>Jumps to a state at once; an unknown name is logged and ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        if (!Enter(stateName)) return;
        elapsed = MathF.Max(0f, normalizedTime) * current!.seconds;
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>The present state (one layer only).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        _ = layerIndex;
        if (current is null) return new AnimatorStateInfo("", 0f, 0f, false);
        var n = current.seconds <= 0f ? 1f : elapsed / current.seconds;
        return new AnimatorStateInfo(current.name, n, current.seconds, current.loop);
    }

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => states.ContainsKey(name);

    protected override void Update()
    {
        if (current is null) return;
        elapsed += Time.deltaTime * speed;
        foreach (var t in transitions)
        {
            if (t.from != ANY_STATE && t.from != current.name) continue;
            if (t.to == current.name && t.from == ANY_STATE && t.whenBool.HasValue) continue; // a held bool does not restart its own state
            if (t.whenBool is bool want)
            {
                if (GetBool(t.parameter) != want) continue;
            }
            else if (!triggers.Remove(t.parameter)) continue;
            Enter(t.to);
            return;
        }
        if (!current.loop && current.next is not null && elapsed >= current.seconds) Enter(current.next);
    }

    bool Enter(string name)
    {
        if (!states.TryGetValue(name, out var s))
        {
            Debug.LogWarning($"Animator on '{this.name}' has no state '{name}'.");
            return false;
        }
        current = s;
        elapsed = 0f;
        if (s.sprite is not null && GetComponent<SpriteRenderer>() is { } sr) sr.spriteName = s.sprite;
        StateEntered?.Invoke(s.name);
        return true;
    }
}
