namespace Nimbral;

/// <summary>Builds its part of the battle scene.</summary>
internal static class HudScene
{
    internal static void Build(BattleBuild b) { _ = b; }
}
