/*
 * Works out by reflection how a type maps to JSON, and keeps the answer for the reader and writer
 * to share. JsonShape.Of is the way in: on first use of a type it runs the constructor, which
 * classifies the type and, for a record, collects its members. Each JsonMember holds the accessors
 * for one field or property and finds its own type's shape later, on demand. Classify decides what
 * is supported, both for whole types and for members, so a change there affects reading and
 * writing alike.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Nimbral.Engine;

/// <summary>How a type is read from and written to JSON.</summary>
internal enum JsonKind { Unsupported, Bool, Integer, Real, String, Char, Enum, List, Array, Record }

/// <summary>One public read-write field or property of a record.</summary>
internal sealed class JsonMember(string name, Type type, Func<object, object?> get, Action<object, object?> set)
{
    public readonly string name = name;
    public readonly Type type = type;
    /// <summary>
    /// Both delegates take the record as an object, so a struct must be passed in the same box each
    /// time for a set to last.
    /// </summary>
    public readonly Func<object, object?> get = get;
    public readonly Action<object, object?> set = set;
    /// <summary>
    /// Threads may race to fill this without harm, since Of hands each of them the same cached
    /// shape.
    /// </summary>
    JsonShape? shape;
    /// <summary>The member type's shape, looked up once (not at construction: a record may hold its own type).</summary>
    public JsonShape Shape => shape ??= JsonShape.Of(type);
}

/// <summary>What the reader and writer know of a type, worked out once per type.</summary>
internal sealed class JsonShape
{
    /// <summary>
    /// Under a race GetOrAdd may build a shape twice but keeps one, so the constructor must not
    /// change anything outside the new object.
    /// </summary>
    static readonly ConcurrentDictionary<Type, JsonShape> cache = new();

    public readonly Type type;
    public readonly JsonKind kind;
    /// <summary>Element type of a list or array; the underlying type of an enum.</summary>
    public readonly Type? element;
    /// <summary>Record members in declared order, base class first.</summary>
    public readonly JsonMember[] members = [];
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Level" does not fill a member named level.
    /// </summary>
    public readonly Dictionary<string, JsonMember> byName = new(StringComparer.Ordinal);
    /// <summary>Members of type string, filled with empty text when a read leaves them unset.</summary>
    public readonly JsonMember[] stringMembers = [];
    /// <summary>
    /// Inclusive bounds, meaningful for the Integer kind alone.
    /// </summary>
    public readonly long min, max;

    public static JsonShape Of(Type type) => cache.GetOrAdd(type, static t => new JsonShape(t));

    JsonShape(Type t)
    {
        type = t;
        kind = Classify(t, out element, out min, out max);
        // Other kinds keep the empty member arrays and the empty dictionary.
        if (kind != JsonKind.Record) return;
        members = CollectMembers(t);
        foreach (var m in members) byName[m.name] = m;
        stringMembers = members.Where(m => m.type == typeof(string)).ToArray();
    }

    Type? listType;
    string[]? enumNames;

    /// <summary>
    /// Allows a private parameterless constructor, in step with the test in Classify; the two must
    /// agree, or a type accepted there would fail here.
    /// </summary>
    public object NewRecord() => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Valid for lists and arrays, whose element type is set; an array is also gathered in a List
    /// of its element type first.
    /// </summary>
    public IList NewList() => (IList)Activator.CreateInstance(listType ??= typeof(List<>).MakeGenericType(element!))!;

    /// <summary>The names of an enum's members.</summary>
    public string[] EnumNames => enumNames ??= Enum.GetNames(type);

    /// <summary>
    /// The order of the tests matters, since the later ones assume the earlier ones failed. Element
    /// types are noted but not classified, so a List of an unsupported type still counts as a list,
    /// and fails once a non-null item is read or written. Not looking deeper also lets a type
    /// contain itself without endless recursion.
    /// </summary>
    static JsonKind Classify(Type t, out Type? element, out long min, out long max)
    {
        element = null;
        min = max = 0;
        if (t == typeof(bool)) return JsonKind.Bool;
        if (t == typeof(string)) return JsonKind.String;
        if (t == typeof(char)) return JsonKind.Char;
        if (t == typeof(float) || t == typeof(double) || t == typeof(decimal)) return JsonKind.Real;
        // Must come before the integer test, because an enum reports the type code of its
        // underlying integer.
        if (t.IsEnum) { element = Enum.GetUnderlyingType(t); return JsonKind.Enum; }
        if (IntegerRange(t, out min, out max)) return JsonKind.Integer;
        if (t.IsArray && t.GetArrayRank() == 1) { element = t.GetElementType(); return JsonKind.Array; }
        // Matches List<> itself; a class derived from it falls to the IEnumerable test below and
        // is unsupported.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) { element = t.GetGenericArguments()[0]; return JsonKind.List; }
        // Catches the primitives not matched above, such as ulong and nint.
        if (t.IsPrimitive || t.IsPointer || t.IsAbstract || t.IsInterface || typeof(Delegate).IsAssignableFrom(t)) return JsonKind.Unsupported;
        // Dictionaries, sets and arrays of several dimensions end here, as they are enumerable but
        // not handled above.
        if (typeof(IEnumerable).IsAssignableFrom(t) || typeof(EngineObject).IsAssignableFrom(t)) return JsonKind.Unsupported;
        // A nullable is a value type and would otherwise pass as a record.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Nullable<>)) return JsonKind.Unsupported;
        // Structs are exempt because they can be created without a declared constructor.
        if (!t.IsValueType && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null) return JsonKind.Unsupported;
        return JsonKind.Record;
    }

    /// <summary>
    /// Types that are not listed get the empty range 1 to 0, which makes the final test false.
    /// ulong is left to that case: its upper half does not fit the long bounds used here.
    /// </summary>
    static bool IntegerRange(Type t, out long min, out long max)
    {
        (min, max) = Type.GetTypeCode(t) switch
        {
            TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => (byte.MinValue, byte.MaxValue),
            TypeCode.Int16 => (short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
            TypeCode.Int64 => (long.MinValue, long.MaxValue),
            _ => (1L, 0L),
        };
        return min <= max && !t.IsEnum;
    }

    static JsonMember[] CollectMembers(Type t)
    {
        var chain = new List<Type>();
        // The walk goes from the type up to its last base before object or ValueType, and the
        // reversal puts the base first.
        for (var c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType) chain.Add(c);
        chain.Reverse();
        // A member redeclared lower in the chain replaces the base one but keeps the base one's place.
        var ordered = new List<JsonMember>();
        // DeclaredOnly makes each level report just its own members; otherwise inherited ones
        // would turn up again at the derived levels.
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (var c in chain)
        {
            // Reflection promises no order, so the metadata token, which follows the order in the
            // source, supplies it. Within one class the fields come before the properties, even
            // where the source mixes them.
            foreach (var f in c.GetFields(flags).OrderBy(f => f.MetadataToken))
            {
                // Leaving unsupported members out here means that a record with, say, a delegate
                // field can still be read and written without it.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || Classify(f.FieldType, out _, out _, out _) == JsonKind.Unsupported) continue;
                Put(ordered, new JsonMember(f.Name, f.FieldType, f.GetValue, f.SetValue));
            }
            foreach (var p in c.GetProperties(flags).OrderBy(p => p.MetadataToken))
            {
                // Both accessors must be public, so a property with a private setter is skipped;
                // an init accessor counts as a setter.
                if (p.GetIndexParameters().Length > 0 || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true) continue;
                if (Classify(p.PropertyType, out _, out _, out _) == JsonKind.Unsupported) continue;
                Put(ordered, new JsonMember(p.Name, p.PropertyType, p.GetValue, p.SetValue));
            }
        }
        return ordered.ToArray();
    }

    /// <summary>
    /// Keeps names unique, which byName and the written JSON rely on. If the base has a and b and
    /// the derived class declares a again, the result is the derived a, then b.
    /// </summary>
    static void Put(List<JsonMember> ordered, JsonMember m)
    {
        var i = ordered.FindIndex(x => x.name == m.name);
        if (i >= 0) ordered[i] = m;
        else ordered.Add(m);
    }
}
