using System.Globalization;

namespace Nimbral;

/// <summary>The daily missions' reward pop-up: the gold and crystals that today's missions pay.</summary>
public class DailyMissionReward : Behaviour
{
    public Text? goldText;
    public Text? crystalText;
    public DailyMissionRewardTempalte? template;

    protected override void Start()
    {
        template = DailyMissionController.RewardRow(Constants.todayMissions?.Length ?? 0);
        if (template is null) return;
        if (goldText) goldText!.text = template.gold.ToString(CultureInfo.InvariantCulture);
        if (crystalText) crystalText!.text = template.crystal.ToString(CultureInfo.InvariantCulture);
    }
}
