namespace Nimbral.Engine;

/// <summary>
/// Turns each pass's overlapping pairs into enter, stay and exit callbacks. A pass runs once a frame, but a
/// lasting contact hears one stay for each fixed step the frame ran (none in a frame without a step), so that
/// rules counted per physics step hold at any frame rate. The events of a pass are listed
/// before any callback runs, so callbacks that switch colliders on or off (or destroy them) cannot upset the
/// pass: a pair whose collider stopped being live before its turn is skipped, and its exit comes next pass.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Contact
    {
        public long key;
        public Collider2D a = null!, b = null!;
        public int genA, genB, seen, slot;
        public bool trigger, entered;
        // Made with the contact and kept through its reuses, so a collision's reports make nothing.
        public readonly Collision2D forA = new(), forB = new();
    }

    enum Kind : byte { Enter, Stay, Exit }

    readonly struct Event(Contact contact, Kind kind)
    {
        public readonly Contact contact = contact;
        public readonly Kind kind = kind;
    }

    // Cached so that sorting the exits allocates nothing.
    static readonly Comparison<Event> byKeyOrder = static (x, y) => x.contact.key.CompareTo(y.contact.key);

    readonly Dictionary<long, Contact> byKey = new();
    readonly List<Contact> active = new();
    readonly Stack<Contact> spare = new();
    readonly List<Contact> ended = new();
    Event[] events = new Event[256];
    int eventCount;
    int pass;

    public int ActiveCount => active.Count;

    public void Update(ShapeTable t, PairList pairs, int staySteps)
    {
        pass++;
        eventCount = 0;
        for (int p = 0; p < pairs.count; p++)
        {
            long slots = pairs.slots[p];
            var a = t.colliders[(int)(slots >> 32)];
            var b = t.colliders[(int)(uint)slots];
            bool trigger = a.isTrigger || b.isTrigger;
            long key = pairs.keys[p];
            if (byKey.TryGetValue(key, out var c))
            {
                if (c.genA == a.generation && c.genB == b.generation && c.trigger == trigger)
                {
                    c.seen = pass;
                    if (staySteps > 0) Push(c, Kind.Stay);
                    continue;
                }
                End(c); // the same two colliders, but switched off and on (or retyped) since: a new contact
            }
            Push(Begin(key, a, b, trigger), Kind.Enter);
        }
        int firstExit = eventCount;
        for (int i = active.Count - 1; i >= 0; i--)
            if (active[i].seen != pass) End(active[i]);
        events.AsSpan(firstExit, eventCount - firstExit).Sort(byKeyOrder);

        for (int e = 0; e < eventCount; e++) Dispatch(events[e]);
        // The further steps' stays, a round each, after the frame's enters and exits.
        for (int step = 1; step < staySteps; step++)
            for (int e = 0; e < firstExit; e++)
                if (events[e].kind == Kind.Stay) Dispatch(events[e]);

        Array.Clear(events, 0, eventCount);
        foreach (var c in ended) Recycle(c);
        ended.Clear();
    }

    void Dispatch(in Event e)
    {
        var c = e.contact;
        if (e.kind == Kind.Exit)
        {
            if (c.entered) Send(c, Kind.Exit);
            return;
        }
        if (!Live(c.a, c.genA) || !Live(c.b, c.genB))
        {
            if (!c.entered) Forget(c); // never began, so nothing to end
            return;
        }
        c.entered = true;
        Send(c, e.kind);
    }

    static bool Live(Collider2D c, int generation) => c.live && !c.destroyed && c.generation == generation;

    // Both sides hear of the contact even when the first side's callback switches its own object off.
    static void Send(Contact c, Kind kind)
    {
        SendTo(c.a, c.b, c.trigger ? null : c.forA, kind);
        SendTo(c.b, c.a, c.trigger ? null : c.forB, kind);
    }

    /// <summary>Calls every behaviour of the collider's object (switched-off ones too, as engines do).</summary>
    static void SendTo(Collider2D self, Collider2D other, Collision2D? collision, Kind kind)
    {
        var go = self.gameObject;
        if (kind == Kind.Exit && !go.activeInHierarchy) return;
        if (collision is not null) Describe(collision, self, other);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            if (collision is null) Trigger(b, other, kind);
            else Collide(b, collision, kind);
        }
    }

    static void Trigger(Behaviour b, Collider2D other, Kind kind)
    {
        if (kind == Kind.Enter) b.CallTriggerEnter(other);
        else if (kind == Kind.Stay) b.CallTriggerStay(other);
        else b.CallTriggerExit(other);
    }

    static void Collide(Behaviour b, Collision2D collision, Kind kind)
    {
        if (kind == Kind.Enter) b.CallCollisionEnter(collision);
        else if (kind == Kind.Stay) b.CallCollisionStay(collision);
        else b.CallCollisionExit(collision);
    }

    static void Describe(Collision2D collision, Collider2D self, Collider2D other)
    {
        var own = self.attachedRigidbody;
        var theirs = other.attachedRigidbody;
        collision.collider = other;
        collision.otherCollider = self;
        collision.rigidbody = theirs;
        collision.otherRigidbody = own;
        collision.relativeVelocity = (theirs == null ? Vector2.zero : theirs.velocity) - (own == null ? Vector2.zero : own.velocity);
    }

    Contact Begin(long key, Collider2D a, Collider2D b, bool trigger)
    {
        // A contact is made only when every one made so far is in use; the lists grow with them.
        using var grows = PoolGrowth.When(spare.Count == 0 || active.Count == active.Capacity || byKey.Count == byKey.Capacity,
            typeof(ContactTracker), "contacts");
        var c = spare.Count > 0 ? spare.Pop() : new Contact();
        c.key = key;
        c.a = a;
        c.b = b;
        c.genA = a.generation;
        c.genB = b.generation;
        c.trigger = trigger;
        c.entered = false;
        c.seen = pass;
        c.slot = active.Count;
        active.Add(c);
        byKey[key] = c;
        return c;
    }

    void End(Contact c)
    {
        Forget(c);
        Push(c, Kind.Exit);
    }

    void Forget(Contact c)
    {
        byKey.Remove(c.key);
        int last = active.Count - 1;
        var moved = active[last];
        active[c.slot] = moved;
        moved.slot = c.slot;
        active.RemoveAt(last);
        c.slot = -1;
        using (PoolGrowth.Adding(ended, typeof(ContactTracker), "contacts")) ended.Add(c);
    }

    void Recycle(Contact c)
    {
        c.a = null!;
        c.b = null!;
        c.forA.Forget();
        c.forB.Forget();
        using (PoolGrowth.When(spare.Count == spare.Capacity, typeof(ContactTracker), "contacts")) spare.Push(c);
    }

    void Push(Contact c, Kind kind)
    {
        if (eventCount == events.Length)
            using (PoolGrowth.Of(typeof(ContactTracker), "contacts")) Array.Resize(ref events, eventCount * 2);
        events[eventCount++] = new Event(c, kind);
    }
}
