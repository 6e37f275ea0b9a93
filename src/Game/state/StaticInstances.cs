using System.Reflection;

namespace Nimbral;

/// <summary>Clears every static reference to a scene object in the game, as a new process starts with none.</summary>
internal static class StaticInstances
{
    static FieldInfo[]? fields;

    public static void Clear()
    {
        fields ??= typeof(StaticInstances).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && typeof(EngineObject).IsAssignableFrom(f.FieldType))
            .ToArray();
        foreach (var f in fields) f.SetValue(null, null);
    }
}
