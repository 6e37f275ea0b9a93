namespace Nimbral;

/// <summary>What the saved-value accessors tell the battle HUD's text controller.</summary>
public interface IHudTextControl
{
    /// <summary>Runs after every gold credit; may pay the kill-streak bonus.</summary>
    void CheckHitReward();
    /// <summary>Shows the battle score as three zero-padded groups (when the controller has a score label).</summary>
    void ShowScoreText(int score);
    /// <summary>Shows the kill-streak count in decimal.</summary>
    void ShowHitText(int hit);
}

/// <summary>The battle's text controller; it registers itself when created. None outside a battle.</summary>
public static class HudText
{
    public static IHudTextControl? instance;

    /// <summary>The registered controller while it still exists (one of an ended scene reads as none).</summary>
    internal static IHudTextControl? Live => instance is EngineObject o ? (o ? instance : null) : instance;
}
