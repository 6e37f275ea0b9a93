using System.Collections;
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

// The timed upgrade wait: shown only while the store names a waiting plane, which no play path writes.
public partial class UIUpgradeControl
{
    static int SkipPrice()
    {
        var prices = ParaSocial.COST_CRYSTAL_SKIP;
        if (prices.Length == 0) return 0;
        int stored = Constants.GetLevelPlane(SelectedPlane - 1);
        return prices[Math.Clamp(stored, 0, Math.Min(7, prices.Length - 1))];
    }

    public void ClickSkipUpgrade()
    {
        SetText(txtCrystalSkip, SkipPrice().ToString(CultureInfo.InvariantCulture));
        Show(panelSkipTime, true);
    }

    public void ClickCrystalSkip()
    {
        int price = SkipPrice();
        if (!Wallet.SpendCrystal(price)) return;
        MenuEventListener.instance.Live()?.UpdateText();
        UpgradeSuccessful();
    }

    public void ClickVideoAds()
    {
        Constants.TypeTabTop = RewardedAdsType.SKIP_UPGRADE;
        if (Advertising.IsRewardedVideoReady()) Advertising.Show(AdKind.RewardedVideo, SKIP_PLACEMENT);
    }

    public void ClickCloseSkip() => Show(panelSkipTime, false);

    const string SKIP_PLACEMENT = "skip_upgrade";

    // Only this screen's own video skips the wait; a video watched for another screen changes nothing here.
    void RewardedAdCompletedHandler(string placement)
    {
        if (placement == SKIP_PLACEMENT && isActiveAndEnabled) StartCoroutine(SkipAfterVideo());
    }

    IEnumerator SkipAfterVideo()
    {
        yield return new WaitForSeconds(0.1f);
        UpgradeSuccessful();
    }

    /// <summary>Ends the wait: completes the step for the waiting plane and clears the stored wait.</summary>
    public void UpgradeSuccessful()
    {
        Show(panelSkipTime, false);
        StartCoroutine(ChangeUgrade());
        ParaSocial.timeCountUpgrade = 0f;
        Constants.SetPlaneUpgrading(0);
        Show(groupWaitUpgrade, false);
    }
}
