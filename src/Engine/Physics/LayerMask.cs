namespace Nimbral.Engine;

/// <summary>A set of layers as bits (layer n is bit n), with the table of layer names.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LAYER_COUNT = 32;

    // Layer names are project settings, the same in every run, so they are kept for the process.
    static readonly string[] names = DefaultNames();

    public int value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int bits) => new() { value = bits };

    static string[] DefaultNames()
    {
        var n = new string[LAYER_COUNT];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    /// <summary>Names a layer (once, at start-up, like an editor's layer settings); an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LAYER_COUNT) { Debug.LogError($"Layer {layer} is out of range 0..31; its name is not set."); return; }
        lock (names) names[layer] = name ?? "";
    }

    /// <summary>The name of a layer, or an empty text for an unnamed or invalid one.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LAYER_COUNT) return "";
        lock (names) return names[layer];
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        lock (names) return Array.IndexOf(names, layerName);
    }

    /// <summary>The mask of the named layers; unknown names add nothing. The names are a span, so a call makes nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
