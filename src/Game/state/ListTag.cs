/*
 * Gathers the tag texts so that collision code can share one spelling. Each value must match the
 * tag on the objects exactly, so correcting a text here alone would break the match.
 */
namespace Nimbral;

/// <summary>The object tags that decide what touched what.</summary>
public static class ListTag
{
    public static string TAG_DANDICH = "dandich";
    public static string TAG_DANDICH2 = "dandich2";
    public static string TAG_DANDICH3 = "dandich3";
    public static string TAG_ENEMY = "enemy";
    public static string TAG_ITEM3 = "itemdan3";
    public static string TAG_ITEM5 = "itemdan5";
    public static string TAG_ITEM6 = "itemdan6";
    public static string TAG_ITEMCRYSTAL = "itemcrystal";
    /// <summary>
    /// Has no "item" at the start, unlike the other pickups, so a prefix test would miss it.
    /// </summary>
    public static string TAG_ITEMGOLD = "gold";
    public static string TAG_ITEMSHIELD = "itemshield";
    public static string TAG_ITEMSPEED = "itemspeedatt";
    public static string TAG_ITEMDESTROY = "itemdestroyall";
    /// <summary>
    /// The spelling is part of the tag, as with "captian" below.
    /// </summary>
    public static string TAG_ITEMENERGY = "itemenery";
    public static string TAG_CORE = "core";
    public static string TAG_BOSS1 = "boss1";
    public static string TAG_BOSS2 = "boss2";
    public static string TAG_BOSS3 = "boss3";
    public static string TAG_BOSS4 = "boss4";
    /// <summary>
    /// The text differs from the field's name: search for "subboss" when tracing this tag.
    /// </summary>
    public static string TAG_MINIBOSS = "subboss";
    public static string TAG_CAPTAIN = "captian";
    public static string TAG_DANTA = "danta";
    public static string TAG_DANTA2 = "danta2";
    public static string TAG_DAN3 = "dan3";
    public static string TAG_DAN5 = "dan5";
    public static string TAG_DAN6 = "dan6";
    public static string TAG_DANTA26 = "danta26";
    public static string TAG_SHIELD = "shield";
    /// <summary>
    /// Capital P matters, since string comparison is case-sensitive.
    /// </summary>
    public static string TAG_PLAYER = "Player";
    public static string TAG_BULLET9 = "bullet9";
    public static string TAG_LASER = "laser";
    public static string TAG_BOMB = "bomb";
    public static string TAG_BIGROCKET = "bigrocket";
}
