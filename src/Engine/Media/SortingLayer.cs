namespace Nimbral.Engine;

/// <summary>The draw layers, back to front. Within a layer, a higher order draws on top.</summary>
public static class SortingLayer
{
    public const string DEFAULT = "Default";
    public const string GAMEPLAY = "Gameplay";
    public const string SETTING = "Setting";
    public const string CLOUD = "Cloud";
    public const string TUTORIAL = "Tutorial";

    static readonly List<string> layers = new() { "Background", DEFAULT, GAMEPLAY, SETTING, CLOUD, TUTORIAL };

    public static IReadOnlyList<string> Layers => layers;

    // Counts changes of the layers, so that a layer's place can be kept until they change.
    static int version;

    /// <summary>A layer's place, looked up again only when the name or the layers change (it is read for every item drawn).</summary>
    internal struct Lookup
    {
        string? name;
        int value, seenVersion;

        public int ValueOf(string layer)
        {
            if (!ReferenceEquals(name, layer) || seenVersion != version + 1)
            {
                value = GetLayerValueFromName(layer);
                name = layer;
                seenVersion = version + 1; // a fresh lookup (all zero) never matches
            }
            return value;
        }
    }

    /// <summary>The layer's place back to front; an unknown name counts as "Default".</summary>
    public static int GetLayerValueFromName(string name)
    {
        var i = layers.IndexOf(name);
        return i >= 0 ? i : layers.IndexOf(DEFAULT);
    }

    /// <summary>Adds a layer just before the given one (or at the front).</summary>
    public static void Define(string name, string? before = null)
    {
        if (layers.Contains(name)) return;
        var i = before is null ? -1 : layers.IndexOf(before);
        if (i < 0) layers.Add(name); else layers.Insert(i, name);
        version++;
    }
}
