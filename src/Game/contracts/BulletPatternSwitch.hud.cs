namespace Nimbral;

// The battle's pattern switch, stopped by the result screen.
public partial class BulletPatternSwitch : Behaviour
{
    public static BulletPatternSwitch? instance;

    /// <summary>Stops every bullet pattern of the battle.</summary>
    public void StopAllPatterns() { }
}
