using System.Globalization;

namespace Nimbral;

/// <summary>The red count on the achievements button: rewards reached and not yet claimed, looked at twice a second.</summary>
public sealed class AchievementLauncherBadge : Behaviour
{
    const float EVERY = 0.5f;
    public GameObject? badge;
    public Text? count;

    protected override void OnEnable() => InvokeRepeating(nameof(Refresh), 0f, EVERY);

    protected override void OnDisable() => CancelInvoke();

    public void Refresh()
    {
        var n = AchievementBadge.Count();
        badge.Live()?.SetActive(n > 0);
        if (count) count!.text = n.ToString(CultureInfo.InvariantCulture);
    }
}
