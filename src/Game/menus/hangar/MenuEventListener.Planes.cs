using System.Collections;
using static Nimbral.Ui;

namespace Nimbral;

// The lock display, the card unlock, the price and store purchases of planes, the plane models and the card gift.
public sealed partial class MenuEventListener
{
    public const int STORE_PLANE_PHOENIX = 11;
    public const int STORE_PLANE_THUNDER = 6;

    static string Detail(int planeId)
    {
        var t = LoadJsonUpgrade.instance;
        return t && t!.detail.Count >= planeId && planeId >= 1 ? t.detail[planeId - 1] : "";
    }

    static int Price(int planeId)
    {
        var t = LoadJsonUpgrade.instance;
        return t && t!.cost.Count >= planeId && planeId >= 1 ? (int)t.cost[planeId - 1] : 0;
    }

    /// <summary>Lock marks and buttons for plane <paramref name="id"/>.</summary>
    public void CheckLockPlane(int id)
    {
        Show(lockPlane, false);
        bool unlocked = id < 2 || Constants.GetLockPlane(id - 1) != 0;
        ShowThunderPrice(!unlocked && id == STORE_PLANE_THUNDER && Detail(id) == "iap");
        if (unlocked)
        {
            if (!Shown(cardRequire)) Show(cardRequire, true);
            Show(lockPlane, false);
            buyPlane.Live()?.gameObject.SetActive(false);
            Show(buyBtn, false);
            fight.Live()?.gameObject.SetActive(true);
            if (imgUpgrade) imgUpgrade!.color = colorUpgrade1;
            return;
        }
        if (Detail(id) != "iap") { if (costPlane) costPlane!.text = "UNLOCK"; }
        else if (id == STORE_PLANE_PHOENIX)
        {
            if (costPlane && InAppPurchaseController.instance) costPlane!.text = InAppPurchaseController.instance!.textPhoenixPlane;
            Show(cardRequire, false);
        }
        Show(lockPlane, true);
        buyPlane.Live()?.gameObject.SetActive(true);
        Show(buyBtn, true);
        fight.Live()?.gameObject.SetActive(false);
        if (imgUpgrade) imgUpgrade!.color = colorUpgrade04;
        if (id != STORE_PLANE_PHOENIX) Show(cardRequire, true);
    }

    // Plane 6's button shows its store price on a label of its own; every other plane shows the unlock text.
    void ShowThunderPrice(bool on)
    {
        if (costBuyThunder)
        {
            costBuyThunder!.gameObject.SetActive(on);
            var store = InAppPurchaseController.instance;
            if (on && store) costBuyThunder.text = store!.textThunder;
        }
        costPlane.Live()?.gameObject.SetActive(!on);
    }

    /// <summary>
    /// Plane 6 is bought through the unlock pop-up: its buy button opens it, with the unlock marked usable, while
    /// plane 6 is selected and locked. No other plane opens it, so it never unlocks one for free.
    /// </summary>
    public void ShowPopupUnlock()
    {
        int p = Constants.currentPlane.Value;
        if (p != STORE_PLANE_THUNDER || Detail(p) != "iap" || Constants.GetLockPlane(p - 1) != 0) return;
        if (imgUnlock) imgUnlock!.sprite = btnEnable;
        Show(popupUnlockPlane, true);
    }

    // Once the pop-up closes its unlock is no longer due.
    void SpendUnlock()
    {
        if (imgUnlock && unlockIdle is not null) imgUnlock!.sprite = unlockIdle;
    }

    /// <summary>Card unlock or store purchase of the selected plane.</summary>
    public void BuyPlaneClick()
    {
        int p = Constants.currentPlane.Value;
        if (Detail(p) != "iap")
        {
            int k = LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.GetCardRequireByPlane(Constants.GetLevelRankPlane(p - 1)) : 0;
            int cards = Constants.GetCardCollectPlane(p - 1);
            if (cards < k)
            {
                Toast("Not enough card to unlock!");
                return;
            }
            Constants.SetLockPlane(p - 1, 1);
            Constants.SetCardCollectPlane(p - 1, cards - k);
            CheckActive();
            Toast("Unlock spacecraft successful!");
            if (Shown(panelUpgradeRank)) UpgradeRankController.instance.Live()?.SetInfo();
        }
        else if (p == STORE_PLANE_PHOENIX) InAppPurchaseController.instance.Live()?.BuyPhoenixPlane();
    }

    /// <summary>Offers the price path of a gold or crystal plane: the confirmation when the wallet holds the price.</summary>
    public void ShowBuyPlane()
    {
        int p = Constants.currentPlane.Value;
        var detail = Detail(p);
        int have = detail == "gold" ? Constants.lastCoin.Value : detail == "crystal" ? Constants.lastCrystal.Value : -1;
        if (have < 0) return;
        Show(have >= Price(p) ? popupBuyPlane : popupNotEnoughBuy, true);
    }

    /// <summary>Confirms a price purchase of the selected plane.</summary>
    public void YesBuy()
    {
        int p = Constants.currentPlane.Value;
        Show(popupBuyPlane, false);
        // An owned plane is not paid for again (a second confirm); otherwise paid first and unlocked only when paid.
        if (Constants.GetLockPlane(p - 1) != 0) return;
        var paid = Detail(p) switch
        {
            "gold" => Wallet.SpendGold(Price(p)),
            "crystal" => Wallet.SpendCrystal(Price(p)),
            _ => true,
        };
        if (!paid) { Show(popupNotEnoughBuy, true); return; }
        Constants.SetLockPlane(p - 1, 1);
        UpdateText();
        CheckLockPlane(p);
        Toast("UNLOCK SPACESHIP SUCCESSFUL !");
        if (Constants.GetAchievementProcess(7) == 0) Constants.SaveAchievement1(8);
        else if (Constants.GetAchievementProcess(7) == 1 && Constants.GetAchievementProcess(8) == 0) Constants.SaveAchievement1(9);
        else if (Constants.GetAchievementProcess(8) == 1 && Constants.GetAchievementProcess(9) == 0) Constants.SaveAchievement1(10);
    }

    public void NoBuy() => Show(popupBuyPlane, false);

    public void YesGoShop()
    {
        ItemClick();
        Show(popupNotEnoughBuy, false);
    }

    public void NoGoShop() => Show(popupNotEnoughBuy, false);

    public void UnlockClick()
    {
        if (imgUnlock && imgUnlock!.sprite != btnEnable) NotiLock("UNLOCK UNSUCCESSFUL !", colorNotiLock2);
        else if (Constants.currentPlane.Value == STORE_PLANE_THUNDER) InAppPurchaseController.instance.Live()?.BuyPlane();
        else
        {
            Constants.SetLockPlane(Constants.currentPlane.Value - 1, 1);
            CheckLockPlane(Constants.currentPlane.Value);
            NotiLock("UNLOCK SUCCESSFUL !", colorNotiLock1);
        }
        Show(popupUnlockPlane, false);
        SpendUnlock();
    }

    void NotiLock(string text, Color color)
    {
        Show(popupNotiLock, true);
        if (!txtNotiLock) return;
        txtNotiLock!.text = text;
        txtNotiLock.color = color;
    }

    public void ClosePopupUnlock()
    {
        Show(popupUnlockPlane, false);
        SpendUnlock();
    }

    public void CloseNotiLock() => Show(popupNotiLock, false);

    /// <summary>Shows only the three models of the selected plane.</summary>
    public void CheckSpaceShip(int planeId)
    {
        foreach (var set in new[] { skeletonMain, skeletonSP1, skeletonSP2 })
            foreach (var s in set) if (s) s!.enabled = false;
        int i = planeId - 1;
        if (i < 0 || i >= LoadJsonUpgrade.PLANE_COUNT) return;
        if (skeletonMain[i]) skeletonMain[i]!.enabled = true;
        if (skeletonSP1[i]) skeletonSP1[i]!.enabled = true;
        if (skeletonSP2[i]) skeletonSP2[i]!.enabled = true;
    }

    /// <summary>The twice-a-day card gift: 10 cards in the morning window, 15 in the evening one.</summary>
    IEnumerator WaitReceiveEnergy()
    {
        yield return new WaitForSeconds(2f);
        int hour = Clock.Now.Hour;
        if (hour >= 7 && hour <= 10 && Constants.GetReceiveCard1() == 0)
        {
            GiveCards(10, "[7h-10h] Receiced 10 ");
            Constants.SetReceiveCard1(1);
        }
        else if (hour >= 17 && hour <= 19 && Constants.GetReceiveCard2() == 0)
        {
            GiveCards(15, "[17h-19h] Received 15 ");
            Constants.SetReceiveCard2(1);
        }
        CheckItemContent();
    }

    void GiveCards(int n, string prefix)
    {
        var rows = LoadJson.instance ? LoadJson.instance!.dropCard.stageList : null;
        int done = Constants.GetLevelCompleted();
        int r = done < 2 ? 1 : done - 1;
        if (rows is null || r >= rows.Count || rows[r].dropCard is not { } drops) return;
        var planes = new List<int>();
        for (int k = 0; k < drops.Count && k < LoadJsonUpgrade.PLANE_COUNT; k++) if (drops[k] != 0) planes.Add(k);
        if (planes.Count == 0) return;
        int plane = planes[Random.Range(0, planes.Count)];
        Constants.SetCardCollectPlane(plane, Constants.GetCardCollectPlane(plane) + n);
        var names = LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.namePlane : null;
        Toast(prefix + (names is not null && names.Count > plane ? names[plane] : "") + " cards successful!");
    }

    static void Toast(string text) => GameToast.Show(text);
}
