using System.Collections.Concurrent;
using System.Reflection;

namespace Nimbral.Engine;

/// <summary>
/// After a scene is built and awake, names every public object field of the game's components that is still empty:
/// such a gap silently switches off whatever the field drives. A field that may stay empty says so with
/// <see cref="OptionalWiringAttribute"/>.
/// </summary>
public static class WiringCheck
{
    /// <summary>The start of every line this check logs.</summary>
    public const string MESSAGE_PREFIX = "Unwired field";

    static readonly ConcurrentDictionary<Type, FieldInfo[]> requiredByType = new();

    internal static void Report(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects()) Report(scene.name, root.transform);
    }

    static void Report(string sceneName, Transform t)
    {
        foreach (var c in t.gameObject.Components)
        {
            foreach (var f in Required(c.GetType()))
                if (f.GetValue(c) is null)
                    Debug.LogWarning($"{MESSAGE_PREFIX}: scene '{sceneName}', {c.GetType().Name}.{f.Name} on '{PathOf(t)}' is left empty.");
        }
        for (int i = 0; i < t.childCount; i++) Report(sceneName, t.GetChild(i));
    }

    static FieldInfo[] Required(Type type) => requiredByType.GetOrAdd(type, static ty =>
    {
        // The engine's own components hold optional references; only the game's behaviours declare wiring.
        if (ty.Assembly == typeof(EngineObject).Assembly) return [];
        // A subclass may name inherited fields that its own use leaves empty.
        var spared = ty.GetCustomAttributes<OptionalWiringAttribute>(true).SelectMany(a => a.fields).ToHashSet(StringComparer.Ordinal);
        return ty.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => typeof(EngineObject).IsAssignableFrom(f.FieldType) && !f.IsInitOnly
                        && f.GetCustomAttribute<OptionalWiringAttribute>() is null && !spared.Contains(f.Name))
            .ToArray();
    });

    static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}

/// <summary>
/// Marks a component's object field that a scene may leave empty (the behaviour copes without it); on a class, names
/// the inherited fields that class may leave empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = true)]
public sealed class OptionalWiringAttribute(params string[] fields) : Attribute
{
    /// <summary>On a class: the inherited fields it may leave empty.</summary>
    public IReadOnlyList<string> fields { get; } = fields;
}
