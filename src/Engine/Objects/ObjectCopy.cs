using System.Collections;
using System.Reflection;

namespace Nimbral.Engine;

/// <summary>
/// Copies a live object tree the way the platform's Instantiate does: every object with its name, tag, layer and
/// active flag, every component with its editor-visible values (public fields that are not read-only, and the
/// engine components' own settings), references into the copied tree retargeted to the copy, references outside it
/// kept. Running state (routines, tweens, contacts, private fields) is not copied: the copy wakes fresh.
/// </summary>
internal sealed class ObjectCopy
{
    // Plain [Serializable] data nested deeper than this is shared rather than copied, which also ends cycles.
    const int MAX_DEPTH = 10;

    readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    readonly List<(GameObject source, GameObject copy)> objects = new();

    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    static readonly Dictionary<Type, bool> structHoldsReferences = new();

    ObjectCopy() { }

    /// <summary>Copies <paramref name="source"/> and everything under it; call inside a build scope.</summary>
    internal static GameObject Of(GameObject source)
    {
        var c = new ObjectCopy();
        var root = c.Shell(source);
        foreach (var (s, d) in c.objects) c.Fill(s, d);
        return root;
    }

    /// <summary>The copy's counterpart of an object of the copied tree; any other object unchanged.</summary>
    internal T? Remap<T>(T? o) where T : EngineObject =>
        o is not null && map.TryGetValue(o, out var m) ? (T)m : o;

    // The objects and components first, so that every reference can find its counterpart when values are filled.
    GameObject Shell(GameObject source)
    {
        var copy = new GameObject(source.name, Runtime.Current.CreationScene());
        copy.InitActiveFlag(source.activeSelf);
        copy.template = source.template;
        if (source.transform.GetType() != typeof(Transform)) copy.AddComponent(source.transform.GetType());
        map[source] = copy;
        map[source.transform] = copy.transform;
        objects.Add((source, copy));
        var comps = source.Components;
        for (int i = 1; i < comps.Count; i++)
        {
            if (comps[i].destroyed) continue;
            map[comps[i]] = copy.AddComponent(comps[i].GetType());
        }
        foreach (var child in source.transform.children)
        {
            if (child.gameObject.destroyed) continue;
            Shell(child.gameObject).transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    void Fill(GameObject source, GameObject copy)
    {
        copy.tag = source.tag;
        copy.layer = source.layer;
        var comps = source.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var s = comps[i];
            if (s.destroyed || !map.TryGetValue(s, out var m)) continue;
            var d = (Component)m;
            foreach (var f in FieldsOf(s.GetType())) f.SetValue(d, Value(f.GetValue(s), 0));
            d.CopyStateFrom(s, this);
            if (s is Behaviour sb) ((Behaviour)d).enabled = sb.enabled;
        }
    }

    object? Value(object? v, int depth)
    {
        switch (v)
        {
            case null: return null;
            case EngineObject o: return map.TryGetValue(o, out var m) ? m : o;
            case string: return v;
            case Delegate: return v;
            case Array a: return CopyArray(a, depth);
        }
        var t = v.GetType();
        if (t.IsValueType) return HoldsReferences(t) ? CopyFields(v, t, AllFields(t), depth) : v;
        if (v is IList list && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(t, list.Count)!;
            foreach (var e in list) copy.Add(Value(e, depth + 1));
            return copy;
        }
        if (depth < MAX_DEPTH && IsPlainData(t) && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return CopyFields(v, t, FieldsOf(t), depth, Activator.CreateInstance(t, true));
        // Assets and other shared things (sprites, clips, waits, tables) are the same for every copy.
        return v;
    }

    Array CopyArray(Array a, int depth)
    {
        var copy = (Array)a.Clone();
        var element = a.GetType().GetElementType()!;
        if (element.IsValueType && !HoldsReferences(element)) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Value(a.GetValue(i), depth + 1), i);
        return copy;
    }

    object CopyFields(object source, Type t, FieldInfo[] fields, int depth, object? into = null)
    {
        // A boxed struct from GetValue is already a private copy; its reference fields still need remapping.
        var target = into ?? source;
        foreach (var f in fields) f.SetValue(target, Value(f.GetValue(source), depth + 1));
        return target;
    }

    // Our own [Serializable] records are copied like the platform copies nested serializable data.
    static bool IsPlainData(Type t) =>
        t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t) && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    /// <summary>The fields an editor would show: public, writable, instance fields below the engine's base classes.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (fieldsByType.TryGetValue(type, out var known)) return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject) && t != typeof(Component)
                 && t != typeof(Behaviour) && t != typeof(Transform); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
            }
            var result = list.ToArray();
            fieldsByType[type] = result;
            return result;
        }
    }

    static FieldInfo[] AllFields(Type t) => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    static bool HoldsReferences(Type t)
    {
        lock (structHoldsReferences)
        {
            if (structHoldsReferences.TryGetValue(t, out var known)) return known;
            structHoldsReferences[t] = false; // guards self-referencing layouts while looking
            var holds = false;
            foreach (var f in AllFields(t))
            {
                var ft = f.FieldType;
                if (ft.IsPrimitive || ft.IsEnum || ft == typeof(string)) continue;
                if (!ft.IsValueType || HoldsReferences(ft)) { holds = true; break; }
            }
            structHoldsReferences[t] = holds;
            return holds;
        }
    }
}
