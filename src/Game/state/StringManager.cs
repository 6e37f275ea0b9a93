/*
 * Supplies the game's fixed texts, from scene names and offer keys to the lines shown to the
 * player. Scene names and keys are compile-time constants, while tips, slogans and planet names
 * are static read-only fields gathered by three array properties. Each of those properties builds
 * a new array at every read, so a caller may reorder its own array freely, but a loop should read
 * the property once and keep the result.
 */
namespace Nimbral;

/// <summary>Scene names, loading tips, slogans, planet names and offer key prefixes.</summary>
public sealed class StringManager : Behaviour
{
    /// <summary>
    /// SceneFading clears its black screen only when the loaded scene's name equals the requested
    /// one, case included, so a name passed to it must match the real scene exactly.
    /// </summary>
    public const string SCENE_MENU = "Menu";
    public const string SCENE_LOADING = "Loading";
    public const string SCENE_SELECTLEVEL = "SelectLevel";
    public const string SCENE_GAMEPLAY = "GamePlay";
    public const string SCENE_GAMEOVER = "GameOver";
    public const string SCENE_SPLASH = "Lobby";

    /// <summary>
    /// Numbered from 1, while Tips counts from 0: Tips[0] is Tip1 and Tips[9] is Tip10. A new tip
    /// shows up there only once it is added to that list too.
    /// </summary>
    public static readonly string Tip1 = "USE SAVE ME TO CONTINUE THE ADVENTURE";
    public static readonly string Tip2 = "SHIELD IS VERY USEFUL ITEM";
    public static readonly string Tip3 = "YOU CAN SWITCH BETWEEN LEFT OR RIGHT HANDED IN CONFIG";
    public static readonly string Tip4 = "YOU SHOULD UPGRADE YOUR SPACESHIP TO HIGHER LEVEL THROUGHT UPGRADE BUTTON";
    public static readonly string Tip5 = "FIND MORE POWER UP AND SPEED UP ON MISSIONS";
    public static readonly string Tip6 = "PLAY ON EVERYDAY TO CLAIM AMAZING REWARDS";
    public static readonly string Tip7 = "DON'T FORGET TO CHECK THE ONLINE GIFT BOX";
    public static readonly string Tip8 = "MORE FUN WITH SCREENSHOT BUTTON";
    public static readonly string Tip9 = "BEST SCORE IS TOTAL BEST SCORE OF ALL LEVEL";
    public static readonly string Tip10 = "UPGRADE YOUR SPACESHIP TO BE STRONGER";

    public static readonly string Slogan1 = "CONQUER THE UNIVERSY";
    public static readonly string Slogan2 = "JOIN OUR SPACESHIP CREW";
    public static readonly string Slogan3 = "SAVE THIS PLANET";
    public static readonly string Slogan4 = "DARK FORCE RISING";
    public static readonly string Slogan5 = "EXPLORE NEW WAYS";

    /// <summary>
    /// Order carries meaning here, since MapNames ties a name to its band by position: MapNames[0]
    /// is MapName1 and MapNames[7] is MapName8.
    /// </summary>
    public static readonly string MapName1 = "JUPITER PLANET";
    public static readonly string MapName2 = "VOLCANO LAND";
    public static readonly string MapName3 = "MECURY PLANET";
    public static readonly string MapName4 = "SATELLITE STATION";
    public static readonly string MapName5 = "ALLIANCE BASE";
    public static readonly string MapName6 = "DESERT";
    public static readonly string MapName7 = "BLUE PLANET";
    public static readonly string MapName8 = "DEAD SEA";

    /// <summary>
    /// Case counts when these are compared, and of the three only this one starts with a capital.
    /// </summary>
    public const string TYPE_TOP_ENERGY = "Energy";
    public const string TYPE_TOP_GOLD = "gold";
    public const string TYPE_TOP_CRYSTAL = "crystal";
    public const string TIME_PACK_LEVEL_OFFER = "TIME_PACK_LEVEL_OFFER";
    public const string ID_PACK_LEVEL_OFFER = "ID_PACK_LEVEL_OFFER";
    /// <summary>
    /// From here on the keys end in an underscore, ready for a suffix: with 3 appended, this one
    /// becomes OFFER_ACTIVED_3.
    /// </summary>
    public const string OFFER_ACTIVED = "OFFER_ACTIVED_";
    public const string OFFER_TIME_ACTIVED = "OFFER_TIME_ACTIVED_";
    public const string OFFER_TIME_NOW = "OFFER_TIME_NOW_";
    public const string OFFER_PURCHASED = "OFFER_PURCHASED_";
    public const string OFFER_DAY_ACTIVED = "OFFER_DAY_ACTIVED_";

    /// <summary>The ten loading tips in order.</summary>
    public static string[] Tips => [Tip1, Tip2, Tip3, Tip4, Tip5, Tip6, Tip7, Tip8, Tip9, Tip10];
    /// <summary>The five slogans in order.</summary>
    public static string[] Slogans => [Slogan1, Slogan2, Slogan3, Slogan4, Slogan5];
    /// <summary>The eight planet names of the level map's bands.</summary>
    public static string[] MapNames => [MapName1, MapName2, MapName3, MapName4, MapName5, MapName6, MapName7, MapName8];
}
