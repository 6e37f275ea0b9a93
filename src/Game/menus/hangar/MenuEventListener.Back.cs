/*
 * Turns one Back press into one step backwards through the hangar. Update passes the key to
 * Back2Click, which first answers an open quit question, then asks AnythingOpen; with nothing open
 * it shows the quit question, otherwise CloseTopMost walks a fixed order and stops at the first
 * panel it can handle. LeaveShop and ShowMainView restore the screen underneath. The flags for the
 * shop, upgrade and spin views are shared with the rest of the class and have to change together
 * with the panels.
 */
using static Nimbral.Ui;

namespace Nimbral;

// The Back button and key: close the top-most open panel in a fixed order, or offer to quit.
public sealed partial class MenuEventListener
{
    static bool TutorialOverlayShown()
    {
        var ui = UITutorialController.instance;
        return ui && Shown(ui!.panelDark);
    }

    protected override void Update()
    {
        // The key is ignored while isBackClick is set; a direct call to Back2Click does not test
        // that flag.
        if (Input.GetKeyDown(KeyCode.Escape) && !TutorialOverlayShown() && !isBackClick) Back2Click();
    }

    public void Back2Click()
    {
        var ui = UITutorialController.instance;
        // The dark overlay blocks Back, except while the third step object of the level 3 tutorial
        // is on. The length test guards index 2, and ui exists here because the overlay test has
        // already found it.
        if (TutorialOverlayShown() && !(ui!.stepTutorialLevel3.Length > 2 && Shown(ui.stepTutorialLevel3[2]))) return;
        if (audioSource) audioSource!.PlayOneShot(audioSource.clip);
        // Back on the quit question answers it with "no", as the quit dialogs of the lobby and the battle allow.
        if (Hide(quitPanel)) return;
        if (!AnythingOpen())
        {
            Show(quitPanel, true);
            return;
        }
        CloseTopMost();
    }

    /// <summary>
    /// Decides between the quit question and closing something, so a panel added to CloseTopMost
    /// belongs here too; otherwise Back would offer to quit while only that panel is open. Missing
    /// controllers contribute null, which Shown counts as closed.
    /// </summary>
    bool AnythingOpen()
    {
        var social = SocialController.instance;
        var list = UIListItem.instance;
        var popup = PopupManager.instance;
        var rate = RateAppControl.instance;
        GameObject?[] panels =
        {
            LastUpgradeCanvas, itemCanvas, archiementPanel, panelInfo, panelSetting, popupBuyPlane, popupNotEnoughBuy, panelOnlineGift,
            panelQuestDaily, popupRecommend, popupUnlockPlane, popupNotiLock, spinWheelObject, popupSuccess10, panelUpgradeItem, popupGetPlane,
            popupConfirmSpin, panelSkipTime, dailyOfferPanel, dailyRewardPanel, boxPanel, panelUpgradeRank, marketPanel,
            popupNotEnough, popupLoadSaved,
            social ? social!.panelLeaderBoard : null, social ? social!.panelLoading : null, social ? social!.panelChoseShareFeed : null,
            social ? social!.panelShareShootScreen : null, social ? social!.panelShareTwitter : null,
            social ? social!.panelInviteFriendsRandom : null, social ? social!.panelEnoughRecommend : null, social ? social!.popupReward : null,
            list ? list!.popupSuccess : null, list ? list!.popupNotEnough : null, popup ? popup!.popup : null, rate ? rate!.popup : null,
        };
        return isShowSpin || isShowPopupItem || LevelOfferShown() || panels.Any(Shown);
    }

    /// <summary>
    /// The order of the tests is the stacking order. Hide returns true only when it switched
    /// something off, so each chain of || stops at the first open panel and leaves those below for
    /// the next press.
    /// </summary>
    void CloseTopMost()
    {
        var social = SocialController.instance;
        var list = UIListItem.instance;
        var rate = RateAppControl.instance;
        var popup = PopupManager.instance;
        if (rate && Hide(rate!.popup)) return;
        if (LevelOfferShown()) { UIPopupOfferController.Current!.CloseOffer(); return; }
        if (social && Hide(social!.panelEnoughRecommend)) return;
        if (Hide(dailyOfferPanel) || Hide(marketPanel) || Hide(boxPanel) || Hide(panelUpgradeRank)) return;
        if (list && (Hide(list!.popupSuccess) || Hide(list.popupNotEnough))) return;
        if (Hide(popupUnlockPlane)) return;
        if (social && Hide(social!.popupReward)) return;
        if (popup && Hide(popup!.popup)) return;
        if (Hide(popupConfirmSpin) || Hide(panelSkipTime) || Hide(popupSuccess10) || Hide(popupNotiLock) || Hide(popupBuyPlane)
            || Hide(popupNotEnoughBuy) || Hide(popupGetPlane)) return;
        // The notice of the energy pop-up's buy button and the settings' cloud-load question lie over them.
        if (Hide(popupNotEnough) || Hide(popupLoadSaved)) return;
        // While the item screen is busy the press is used up without closing it, so nothing
        // beneath reacts either.
        if (Shown(panelUpgradeItem))
        {
            var item = UIUpgradeItem.instance;
            if (item && !item!.isClick) Show(panelUpgradeItem, false);
            return;
        }
        // Handles the shop shown as a pop-up; the shop opened as a full screen has isShopClick set
        // and is left at the end of this method.
        if (!isShopClick && isShowPopupItem) { SetDefaultPanelGoldAndCrytal(); return; }
        if (Hide(archiementPanel)) return;
        if (Shown(panelQuestDaily))
        {
            var daily = DailyMission.instance;
            // An open mission reward is closed along with the quest panel in the same press, after
            // the mission code has done its own closing step.
            if (daily && Shown(daily!.missionReward))
            {
                Show(rewardPanelDaily, false);
                daily.ClosePanelAfterReceived();
            }
            Show(panelQuestDaily, false);
            return;
        }
        // The invite list opens from the recommendation pop-up and covers it: Back closes the list first.
        if (social && Shown(social!.panelInviteFriendsRandom)) { social.InviteRandomClose(); return; }
        if (Hide(panelSetting) || Hide(popupRecommend)) return;
        if (social)
        {
            if (Hide(social!.panelLoading) || Hide(social.panelChoseShareFeed) || Hide(social.panelLeaderBoard)) return;
            if (Shown(social.panelShareShootScreen))
            {
                // Hiding the panel alone would leave the screenshot-share flag set, so both are
                // reset here.
                Constants.isShareFromCaptureScreenShot = false;
                Show(social.panelShareShootScreen, false);
                return;
            }
            if (Hide(social.panelShareTwitter)) return;
        }
        if (Hide(panelInfo) || Hide(panelOnlineGift)) return;
        // Clearing isUpgradeOpen matters to LeaveShop, which would otherwise lead back to the
        // upgrade screen instead of the main view.
        if (Shown(LastUpgradeCanvas))
        {
            TutorialController.instance.Live()?.CheckTutorialLevel4();
            Show(LastUpgradeCanvas, false);
            ShowMainView();
            isUpgradeOpen = false;
            return;
        }
        // While isClick is set the wheel stays open and the press falls through to the shop tests
        // below.
        if (Shown(spinWheelObject) && !isClick)
        {
            Show(panelTurn, false);
            Show(spinWheelObject, false);
            Show(LastCanvas, true);
            Show(showCanvas, true);
            Show(luckyWheel, false);
            itemShop.Live()?.gameObject.SetActive(true);
            isShowSpin = false;
            return;
        }
        var shop = UIItemControl.instance;
        // A list open inside the shop closes before the shop itself, so leaving from there takes
        // two presses.
        if (shop && Shown(shop!.listCombo)) { shop.CloseCombo(); return; }
        if (shop && Shown(shop!.listItem)) { shop.CloseItem(); return; }
        if (isShopClick && Shown(itemCanvas)) LeaveShop();
    }

    /// <summary>
    /// Returns to the view the shop was entered from: the upgrade screen if isUpgradeOpen is still
    /// set, otherwise the main view with the lock state of the current plane checked again.
    /// </summary>
    void LeaveShop()
    {
        if (isUpgradeOpen)
        {
            Show(itemCanvas, false);
            isShopClick = false;
            Show(LastUpgradeCanvas, true);
            UIUpgradeControl.instance.Live()?.SetAnimationMain();
            return;
        }
        ShowMainView();
        Show(itemCanvas, false);
        isShopClick = false;
        CheckLockPlane(Constants.currentPlane.Value);
        var popup = PopupManager.instance;
        // The flag works once: it brings canvasInfo back and is then cleared, so later visits to
        // the shop leave that canvas alone.
        if (popup && popup!.isHideUpgradeItem)
        {
            Show(canvasInfo, true);
            popup.isHideUpgradeItem = false;
        }
    }

    void ShowMainView()
    {
        Show(showCanvas, true);
        Show(LastCanvas, true);
        itemShop.Live()?.gameObject.SetActive(true);
    }
}
