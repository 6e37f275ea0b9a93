namespace Nimbral;

/// <summary>The social values that the upgrade screen and the info panel read.</summary>
public static partial class ParaSocial
{
    /// <summary>Crystals to skip a timed plane upgrade, by plane level (index 0 to 7).</summary>
    public static int[] COST_CRYSTAL_SKIP = [0, 0, 3, 5, 5, 8, 8, 10];
    public static string name_player = "Nimbral";
    public static string id_fb = "";
}
