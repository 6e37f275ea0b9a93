/*
 * Spells the picture names in one place, so the code that builds stage objects asks for them by
 * constant or by number.
 */
namespace Nimbral;

/// <summary>The names of the stage's pictures (painted by the desktop's stage art).</summary>
public static class StageSprites
{
    /// <summary>
    /// Each count is also the highest number in its names, which start at 1: the captain templates
    /// loop from 1 to CAPTAIN_KINDS, and the backdrop passes i + 1, giving stage/bg1 to stage/bg6.
    /// </summary>
    public const int ENEMY_KINDS = 10;
    public const int CAPTAIN_KINDS = 5;
    public const int BACKGROUNDS = 6;

    /// <summary>
    /// The number is not checked here, so the caller keeps it within 1 to ENEMY_KINDS.
    /// </summary>
    public static string Enemy(int kind) => "stage/enemy" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string Captain(int kind) => "stage/captain" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string SubBoss(int kind) => "stage/subboss" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string Background(int index) => "stage/bg" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string BULLET_AIMED = "stage/bullet_aimed";
    public const string BULLET_PINK = "stage/bullet_pink";
    public const string BULLET_ORANGE = "stage/bullet_orange";
    public const string BULLET_BIG = "stage/bullet_big";
    public const string HP_BAR = "stage/hpbar";
    public const string TARGET = "stage/target";
    public const string HAND = "stage/hand";
    public const string TUTORIAL_TARGET = "stage/tutorial_target";
    public const string GOOD = "stage/good";
    public const string RAIN = "fx/raindrop";
}
