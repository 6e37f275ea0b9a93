namespace Nimbral;

/// <summary>The names of the plane area's sprites, shared by the scene builder and the desktop's painters.</summary>
public static class PlaneSprites
{
    public const int PLANE_COUNT = 12;

    /// <summary>The skin of plane <paramref name="n"/> (1 to 12).</summary>
    public static string Plane(int n) => "plane/p" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string SHIELD = "plane/shield";
    public const string NO_DMG = "plane/nodmg";
    public const string DESTROY_FIELD = "plane/destroyfield";
    public const string SUPPORT = "plane/support";
    public const string DRONE = "plane/drone";
    public const string HIT_FLASH = "plane/hitflash";
    public const string CRACK = "plane/crack";

    public const string NEEDLE = "shot/needle";
    public const string ORB = "shot/orb";
    public const string WAVE = "shot/wave";
    public const string STAR = "shot/star";
    public const string LANCE = "shot/lance";
    public const string FLAME = "shot/flame";
    public const string DARK = "shot/dark";
    public const string ROCKET = "shot/rocket";
    public const string BEAM = "shot/beam";

    public const string COIN = "pickup/coin";
    public const string CRYSTAL = "pickup/crystal";
    public const string CORE = "pickup/core";

    /// <summary>The icon of a pick-up item by its tag.</summary>
    public static string Item(string tag) => "item/" + tag;

    public static readonly string[] ITEM_TAGS =
        ["itemdan3", "itemdan5", "itemdan6", "itemcrystal", "itemshield", "itemspeedatt", "itemdestroyall", "itemenery"];
}
