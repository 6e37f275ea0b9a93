/*
 * Puts a yes/no choice before an item panel: both answers hide the banner, and yes also reports to
 * the tutorial while its level 4 is running, then activates showItemPanel.
 */
namespace Nimbral;

/// <summary>A yes/no banner whose yes opens an item panel.</summary>
public sealed class UIUpgradeBannerControl : Behaviour
{
    public Button? yes, no;
    public GameObject? showItemPanel;

    protected override void Start()
    {
        yes.Live()?.onClick.AddListener(YesClick);
        no.Live()?.onClick.AddListener(NoClick);
    }

    public void YesClick()
    {
        var tutorial = TutorialController.instance;
        if (tutorial && tutorial!.isTutorialLevel4) tutorial.CheckTutorialLevel4();
        gameObject.SetActive(false);
        showItemPanel.Live()?.SetActive(true);
    }

    public void NoClick() => gameObject.SetActive(false);
}
