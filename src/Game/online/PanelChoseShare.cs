namespace Nimbral;

/// <summary>Labels of the share choice: a crystal mark on each network whose daily reward is still open.</summary>
public class PanelChoseShare : Behaviour
{
    public Text? txtFb, txtTwitter;
    public GameObject? iconFbCrystal, iconTwitterCrystal;

    protected override void OnEnable() => ShowDaily(Constants.GetShareFb(), Constants.GetShareTwitter());

    protected void ShowDaily(int fbTaken, int twitterTaken)
    {
        Set(txtFb, iconFbCrystal, fbTaken != 0, "SHARE ON FACEBOOK", "FACEBOOK RECEIVE 2");
        Set(txtTwitter, iconTwitterCrystal, twitterTaken != 0, "SHARE ON TWITTER", "TWITTER RECEIVE 2");
    }

    protected static void Set(Text? label, GameObject? mark, bool taken, string plain, string reward)
    {
        if (label) label!.text = taken ? plain : reward;
        mark.Live()?.SetActive(!taken);
    }
}
