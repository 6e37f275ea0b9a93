/*
 * Turns a store product id into goods, with Grant as the single entry. Its switch handles products
 * with fixed contents; ids listed in levelOfferPacks go on to the offer controller, and any other
 * id is only logged. The helpers change the wallet or the plane locks first and touch the screen
 * afterwards, because a purchase can complete while no hangar or item list exists. Missing screens
 * therefore cost the player a message and not the goods those helpers give.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>What a completed or restored purchase gives the player.</summary>
public partial class InAppPurchaseController
{
    /// <summary>
    /// Products whose contents come from an offer package. Grant consults this list only after its
    /// switch has found no case, so an id given a case there would never reach it.
    /// </summary>
    static readonly string[] levelOfferPacks =
    [
        SKU_ONE_TIME_PURCHSE, SKU_GOLD1, SKU_GOLD2, SKU_GOLD3, SKU_GOLD4, SKU_GOLD5, SKU_GOLD6, SKU_GOLD_X5ITEM, SKU_GEM2, SKU_GEM5,
        SKU_STARFALL5, SKU_DEATH3, SKU_NIGHTMARE4, SKU_THUNDER8, SKU_SHARPBLADE2, SKU_PHOENIX8, SKU_DARK8, SKU_X2GOLD, SKU_UNLOCK5, SKU_UNLOCKALL,
    ];

    /// <summary>
    /// Gives plain null when the instance fails the engine's own truth test, so callers can rely on
    /// an ordinary null check.
    /// </summary>
    static MenuEventListener? Hangar => MenuEventListener.instance ? MenuEventListener.instance : null;

    /// <summary>
    /// Every case returns by itself, so code below the switch runs only for ids that have no case.
    /// </summary>
    void Grant(string id)
    {
        switch (id)
        {
            case SKU_REMOVE_ADS:
                RemoveAds();
                if (UIItemControl.instance) ShowPopupSuccess("Remove ads successful !");
                return;
            case SKU_CRYSTAL1: Crystals(20, "20 Crystals successfully received !"); return;
            case SKU_CRYSTAL2: Crystals(90, "90 Crystals successfully received !"); return;
            case SKU_CRYSTAL3: Crystals(210, "210 Crystals successfully received !"); return;
            case SKU_ENERGY1: Energy(15, "15 Energies successfully received !"); return;
            case SKU_ENERGY2: Energy(40, "40 Energies successfully received !"); return;
            case SKU_ENERGY3: Energy(100, "100 Energies successfully received !"); return;
            case SKU_PLANE1: UnlockThunder(); return;
            case SKU_GOLD_CHEAP1: Gold(9000, "9000 gold successfully received !"); return;
            case SKU_GOLD_CHEAP2: Gold(20000, "20000 gold successfully received !"); return;
            case SKU_GOLD_CHEAP3: Gold(100000, "100000 gold successfully received !"); return;
            case SKU_CRYSTAL_CHEAP1: Crystals(35, "35 crystals successfully received !"); return;
            case SKU_CRYSTAL_CHEAP2: Crystals(120, "120 crystals successfully received !"); return;
            case SKU_CRYSTAL_CHEAP3: Crystals(300, "300 crystals successfully received !"); return;
            case SKU_ENERGY_CHEAP:
                // Sets the energy where the other energy products add to it: a player holding 30
                // ends with 100, not 130.
                Wallet.SetEnergy(100);
                Refresh("Fill max your energy successfully !");
                return;
            case SKU_COMBO1:
                AddItems(20, 20, 20);
                // Runs after the items are added, so the buttons are checked against the new
                // counts.
                UIListItem.instance.Live()?.CheckEnableButton();
                ShowPopupSuccess("Starter pack successfully received !");
                return;
            case SKU_COMBO2: GoldAndCrystals(15000, 150, "Treasure pack successfully received !"); return;
            case SKU_COMBO4: GoldAndCrystals(5000, 50, "Lucky box successfully received !"); return;
            case SKU_COMBO3 or SKU_COMBO5 or SKU_COMBO6: return;
            case SKU_VIP:
                // The membership is kept by a run-wide controller; make it if no scene did, so a paid VIP is never lost.
                VipController.Ensure().BuyVip();
                if (UIItemControl.instance)
                {
                    UIItemControl.instance!.CheckBuyVip();
                    ShowPopupSuccess("Receive 100 crystals each day for 7 days!");
                }
                return;
            case SKU_PLANE_PHOENIX: UnlockStorePlane(10); return;
            case SKU_PLANE_DARKBUSTER: UnlockStorePlane(11); return;
            case SKU_TREASURE or SKU_POWER_UP or SKU_GLOD_MINE: DailyOffer(); return;
            case SKU_INVINIBLE:
                // The same product has two meanings: with a daily offer present it completes that
                // offer, otherwise it unlocks the planes directly.
                if (DailyBonusOffer.instance) DailyOffer();
                else UnlockAllPlanes();
                return;
            case SKU_BOX3:
                BoxController.AddPendingMythical();
                return;
        }
        if (Array.IndexOf(levelOfferPacks, id) >= 0)
        {
            var offers = PopupOfferController.instance.Live();
            if (offers == null) return;
            // The pack of the product bought: the chosen one, unless the choice moved on (or was never made in
            // this run, for a purchase the store delivers late), so a paid product always grants its own pack.
            if (offers.levelOfferPackage?.sku != id && offers.levelOffer.FirstOrDefault(p => p.sku == id) is { } bought)
                offers.levelOfferPackage = bought;
            // The call takes no id, so the right package has to be in levelOfferPackage before it.
            offers.BuySuccessLevelOffer();
            return;
        }
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
    }

    static void DailyOffer()
    {
        DailyBonusOffer.instance.Live()?.BuySuccessDailyOffer();
    }

    static void RemoveAds()
    {
        // The purchase is recorded twice, in the local preferences and through DataSocial; keep
        // the two together.
        PlayerPrefs.SetInt("RemoveAds", 1);
        DataSocial.SetIsRemoveAds(1);
    }

    /// <summary>
    /// Call this after the wallet has changed, so the hangar's text is updated from the new
    /// balance. Without a hangar that step is skipped and the popup is still tried.
    /// </summary>
    void Refresh(string message)
    {
        Hangar.Live()?.UpdateText();
        ShowPopupSuccess(message);
    }

    void Crystals(int n, string message)
    {
        Wallet.AddCrystal(n);
        Refresh(message);
    }

    void Energy(int n, string message)
    {
        Wallet.AddEnergy(n);
        Refresh(message);
    }

    void Gold(int n, string message)
    {
        Wallet.AddGold(n);
        Refresh(message);
    }

    void GoldAndCrystals(int gold, int crystals, string message)
    {
        Wallet.AddGold(gold);
        Wallet.AddCrystal(crystals);
        Refresh(message);
    }

    static void AddItems(int rockets, int shields, int supports)
    {
        Wallet.AddRockets(rockets);
        Wallet.AddShields(shields);
        Wallet.AddSupports(supports);
    }

    static void UnlockThunder()
    {
        // The unlock is stored before the hangar is looked up, so the early return below skips
        // only the notice and the hangar's update.
        Constants.SetLockPlane(5, 1);
        var hangar = Hangar;
        if (hangar == null) return;
        hangar.popupNotiLock.Live()?.SetActive(true);
        if (hangar.txtNotiLock)
        {
            hangar.txtNotiLock!.text = "Unlock successful !";
            hangar.txtNotiLock.color = new Color(1f, 1f, 0f, 1f);
        }
        hangar.CheckActive();
    }

    static void UnlockStorePlane(int index)
    {
        Constants.SetLockPlane(index, 1);
        // Counted before the hangar check, so a plane bought elsewhere still advances the
        // achievements.
        PlaneAchievementStep();
        var hangar = Hangar;
        if (hangar == null) return;
        hangar.CheckLockPlane(Constants.currentPlane.Value);
        GameToast.Show("UNLOCK SPACESHIP SUCCESSFUL !");
    }

    /// <summary>Each bought plane counts toward the three plane achievements, one at a time.</summary>
    public static void PlaneAchievementStep()
    {
        // The number saved is one above the entry tested, and else-if allows one step per call.
        // With entries 7, 8 and 9 at 0 it saves 8; with 7 at 1 and 8 at 0 it saves 9; with 8 at 1
        // and 9 at 0 it saves 10. Once all three are 1, nothing is saved.
        if (Constants.GetAchievementProcess(7) == 0) Constants.SaveAchievement1(8);
        else if (Constants.GetAchievementProcess(7) == 1 && Constants.GetAchievementProcess(8) == 0) Constants.SaveAchievement1(9);
        else if (Constants.GetAchievementProcess(8) == 1 && Constants.GetAchievementProcess(9) == 0) Constants.SaveAchievement1(10);
    }

    static void UnlockAllPlanes()
    {
        // Covers indexes 1 to 11 and leaves index 0 untouched. The preference below separately
        // marks that everything was unlocked by purchase.
        for (int i = 1; i <= 11; i++) Constants.SetLockPlane(i, 1);
        PlayerPrefs.SetInt("Check purchase unlock all", 1);
    }

    static void ShowPopupSuccess(string content)
    {
        // The popup belongs to the item list, so without one the message is dropped silently;
        // callers give the goods before calling this.
        var list = UIListItem.instance;
        if (!list) return;
        (list!.popupSuccess).Live()?.SetActive(true);
        if (list.txtSuccessContent) list.txtSuccessContent!.text = content;
    }
}
