namespace Nimbral;

/// <summary>The daily-mission panel's reward pop-up as the hangar's Back key closes it.</summary>
public partial class DailyMission : Behaviour
{
    public static DailyMission? instance;
    public GameObject? missionReward;
    public void ClosePanelAfterReceived() { }
}
