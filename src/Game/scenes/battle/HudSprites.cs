/*
 * Keeps the image names in one place, so layout code refers to a constant and a misspelt one fails
 * to compile.
 */
namespace Nimbral;

/// <summary>The sprite names of the battle HUD, its panels and result screens (painted by the desktop's art).</summary>
public static class HudSprites
{
    public const string MISSILE = "hud/missile";
    public const string SHIELD = "hud/shield";
    public const string SUPPORT = "hud/support";
    public const string PAUSE = "hud/pause";
    public const string RING = "hud/ring";
    public const string STAR = "hud/star";
    /// <summary>
    /// BuildStars lays STAR over this at the same spot and size, so the two pictures should share
    /// an outline.
    /// </summary>
    public const string STAR_EMPTY = "hud/star_empty";
    public const string BANNER = "hud/banner";
    public const string HAND_ON = "hud/hand_on";
    public const string HAND_OFF = "hud/hand_off";
    public const string SWITCH_ON = "hud/switch_on";
    public const string SWITCH_OFF = "hud/switch_off";
    public const string TAB_ON = "hud/tab_on";
    public const string TAB_OFF = "hud/tab_off";
    public const string ENERGY = "hud/energy";
    public const string CROWN = "hud/crown";
    public const string CARD = "hud/card";
    /// <summary>
    /// Coin and crystal come from the pickup group, unlike the hud names above.
    /// </summary>
    public const string COIN = "pickup/coin";
    public const string CRYSTAL = "pickup/crystal";
}
