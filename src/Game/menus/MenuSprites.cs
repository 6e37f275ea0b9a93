/*
 * Holds picture names as constants so screens need not repeat the text, each a group prefix, a
 * slash and a name without a file extension. Plane pictures are built from a number instead: 7
 * gives "plane/p7", with the invariant culture keeping the digits plain.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>Names of the pictures of the hangar, the level map and the message pop-up.</summary>
public static class MenuSprites
{
    /// <summary>
    /// A constant's text is compiled into the code that uses it, so a changed name takes effect
    /// there only after that code is rebuilt.
    /// </summary>
    public const string COIN = "pickup/coin";
    public const string CRYSTAL = "pickup/crystal";
    public const string ENERGY = "icon/energy";
    public const string STAR = "icon/star";
    public const string STAR_EMPTY = "icon/star_empty";
    public const string LOCK = "icon/lock";
    public const string CARD = "icon/card";
    public const string PLUS = "icon/plus";
    public const string BADGE = "icon/badge";
    public const string BAR = "ui/bar";
    public const string NODE = "level/node";
    public const string NODE_NEXT = "level/node_next";
    public const string HANGAR_BG = "bg/hangar";
    public const string MAP_BG = "bg/map";
    public const string PAD = "hangar/pad";
    public const string BOSS = "level/boss";
    public const string ARROW = "icon/arrow";
    public const string RANK = "icon/rank";
    public const string DEAL = "icon/deal";
    public const string CAMERA = "icon/camera";
    public const string GEAR = "icon/gear";

    /// <summary>The picture of plane <paramref name="n"/> (1 to 12).</summary>
    public static string Plane(int n) => "plane/p" + n.ToString(CultureInfo.InvariantCulture);
}
