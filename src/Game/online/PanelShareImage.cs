namespace Nimbral;

/// <summary>Labels of the screenshot share: daily crystals in the hangar, the doubled battle rewards in a battle.</summary>
public sealed class PanelShareImage : PanelChoseShare
{
    public static PanelShareImage? instance;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (MenuEventListener.instance) ShowDaily(Constants.GetShareFbImage(), Constants.GetShareTwitterImage());
        else UpdateText();
    }

    /// <summary>The battle labels: offer the doubling until this battle has had it.</summary>
    public void UpdateText()
    {
        iconFbCrystal.Live()?.SetActive(false);
        iconTwitterCrystal.Live()?.SetActive(false);
        var done = Constants.isX2Reward;
        if (txtFb) txtFb!.text = done ? "SHARE ON FACEBOOK" : "FACEBOOK RECEIVE x2";
        if (txtTwitter) txtTwitter!.text = done ? "SHARE ON TWITTER" : "TWITTER RECEIVE x2";
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
