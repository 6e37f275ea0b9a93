using System.Globalization;

namespace Nimbral;

/// <summary>One row of the daily-mission panel.</summary>
public class DailyMissionItem : Behaviour
{
    // The row's text keeps its given name; the object's own name stays reachable through gameObject.name.
    public new Text? name;
    public Text? progress;
    public Image? Complete;
    public Image? icon;

    /// <summary>Shows <paramref name="mission"/>: its text and either its progress or its completed mark.</summary>
    public void SetInfo(DailyMissionInfo mission)
    {
        var t = mission.missionTemplate;
        if (name) name!.text = t.description;
        bool done = mission.doneCount >= t.number;
        if (progress)
        {
            progress!.gameObject.SetActive(!done);
            if (!done) progress.text = mission.doneCount.ToString(CultureInfo.InvariantCulture) + "/" + t.number.ToString(CultureInfo.InvariantCulture);
        }
        Complete.Live()?.gameObject.SetActive(done);
        gameObject.SetActive(true);
    }
}
