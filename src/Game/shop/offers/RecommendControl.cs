/*
 * Answers a shortage of gold, crystals or energy by offering the player three ways out.
 * Constants.TypeTabTop is set elsewhere and decides, at the moment a button is pressed, which
 * gift, counter or shop tab is meant. Start wires the shop, video and close buttons, while the
 * invite path is a public entry with no listener added here. Going to the shop closes this pop-up
 * and rearranges the hangar's canvases before the matching tab is played.
 */
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The hangar's recommendation pop-up for a shortage of gold, crystals or energy (<see cref="Constants.TypeTabTop"/>):
/// an invite gift, a reward video, or the matching shop tab.
/// </summary>
public sealed class RecommendControl : Behaviour
{
    public static RecommendControl? instance;
    public static readonly Vector3 ENERGY_LIST_POSITION = new(3.2f, 6.3f, 1f);

    public Button? btnShop, btnVideo, btnClose;
    public GameObject? popup;
    // Read by nothing.
    [OptionalWiring] public GameObject? newTag, greyOvelay;
    public Transform? slideItemContent;
    public Vector3 posContentEnergy;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Start overwrites whatever posContentEnergy held before, so a different resting place for
        // the energy list has to be set after Start or in the constant.
        posContentEnergy = ENERGY_LIST_POSITION;
        btnShop.Live()?.onClick.AddListener(OpenShop);
        btnVideo.Live()?.onClick.AddListener(OpenVideo);
        btnClose.Live()?.onClick.AddListener(CloseRecommend);
    }

    public void OpenInvite()
    {
        // The number is the invite gift's state for the kind: 0 means not yet taken and a positive
        // value means received. Kinds outside these three get -1, which ends the method without a
        // message.
        var (taken, text) = Constants.TypeTabTop switch
        {
            RewardedAdsType.ENERGY => (Constants.GetInviteEnergy(), "You received this energy gift !"),
            RewardedAdsType.GOLD => (Constants.GetInviteGold(), "You received this gold gift !"),
            RewardedAdsType.CRYSTAL => (Constants.GetInviteCrystal(), "You received this crystal gift !"),
            _ => (-1, ""),
        };
        if (taken < 0) return;
        if (taken == 0)
        {
            SocialController.instance.Live()?.AskInviteList();
            return;
        }
        // The pop-up opens over the hangar, where the shop's success pop-up cannot be seen.
        UIListItem.ShowSuccess(text);
    }

    public const string VIDEO_PLACEMENT = "recommend";

    /// <summary>Counts one watched reward video of the kind and plays it; with no video to be had the player is told.</summary>
    public void OpenVideo()
    {
        CountVideo();
        if (Advertising.IsRewardedVideoReady()) Advertising.Show(AdKind.RewardedVideo, VIDEO_PLACEMENT);
        else GameToast.Show(SocialController.CONNECTION_ERROR);
    }

    static void CountVideo()
    {
        switch (Constants.TypeTabTop)
        {
            case RewardedAdsType.ENERGY:
                // The new count is built from GetWatchEnergy rather than from the static field,
                // then written to both so they agree: a 2 read here leaves 3 in each. The other
                // kinds follow the same pattern.
                Constants.numberWatchEnergy = Constants.GetWatchEnergy() + 1;
                Constants.SetWatchEnergy(Constants.numberWatchEnergy);
                break;
            case RewardedAdsType.GOLD:
                Constants.numberWatchGold = Constants.GetWatchGold() + 1;
                Constants.SetWatchGold(Constants.numberWatchGold);
                break;
            case RewardedAdsType.CRYSTAL:
                Constants.numberWatchCrystal = Constants.GetWatchCrystal() + 1;
                Constants.SetWatchCrystal(Constants.numberWatchCrystal);
                break;
        }
    }

    public void OpenShop()
    {
        // The hangar and the shop are looked up and tested separately, so a missing one skips its
        // own steps and leaves the other's working.
        var hangar = MenuEventListener.instance;
        if (hangar && hangar!.spinWheel) hangar.spinWheel!.gameObject.SetActive(false);
        Show(popup, false);
        if (hangar)
        {
            Show(hangar!.itemCanvas, true);
            Show(hangar.showCanvas, false);
            hangar.isShopClick = true;
            Show(hangar.LastCanvas, false);
            Show(hangar.LastUpgradeCanvas, false);
            hangar.itemShop.Live()?.gameObject.SetActive(false);
        }
        var shop = UIItemControl.instance;
        switch (Constants.TypeTabTop)
        {
            case RewardedAdsType.ENERGY:
                // The list is put back to its set position before the tab plays, so an earlier
                // scroll does not decide what the player sees first.
                if (slideItemContent) slideItemContent!.localPosition = posContentEnergy;
                if (shop) Play(shop!.animItemBtn, shop.animListItem);
                break;
            case RewardedAdsType.GOLD:
                if (shop) Play(shop!.animGoldBtn, shop.animListGold);
                break;
            case RewardedAdsType.CRYSTAL:
                if (shop) Play(shop!.animCrystalBtn, shop.animListCrystal);
                break;
            // Other kinds have no tab to play, so they leave before the shop background and
            // isShowPopupItem are touched; the canvases above have already been switched.
            default:
                return;
        }
        if (shop) Show(shop!.bgShop, true);
        if (hangar) hangar!.isShowPopupItem = true;
    }

    public void CloseRecommend() => Show(popup, false);

    static void Play(Animator? tab, Animator? list)
    {
        tab.Live()?.Play("ShopTabMove");
        list.Live()?.Play("ListItemShopMove");
    }
}
