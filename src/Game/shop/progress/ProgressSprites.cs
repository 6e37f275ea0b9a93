namespace Nimbral;

/// <summary>Names of the pictures of the achievements, daily missions and level quests.</summary>
public static class ProgressSprites
{
    public const string MEDAL = "progress/medal";
    public const string DONE = "progress/done";
    public const string MISSION = "progress/mission";
    public const string BURST = "progress/burst";
}
