/*
 * Gives owned products back after the store reports a successful restore. OnRestored clears the
 * restoring flag and calls RestoreGrants, which passes the id of each product with a receipt to
 * Restore. That switch writes plane locks, levels and wallet amounts, then refreshes the hangar if
 * there is one. Ids without a case are passed over.
 */
namespace Nimbral;

/// <summary>What a successful restore gives back for the products the player owns.</summary>
public partial class InAppPurchaseController
{
    static readonly int[] unlockFive = [7, 8, 4, 3, 9];

    void RestoreGrants()
    {
        ProfileManager.Profile.IsPurchaseRestored.Set(1);
        ShowPopupSuccess("Restore purchase successfully !");
        // The controller is non-null here because RestorePurchases refuses to start before
        // initialisation. The success popup is already up by now, even if no product turns out to
        // have a receipt.
        foreach (var product in m_StoreController!.products.all)
            if (product.hasReceipt) Restore(product.definition.id);
    }

    static void Restore(string id)
    {
        switch (id)
        {
            case SKU_DARK8: PlaneAtLevel(11, 8); break;
            case SKU_PHOENIX8: PlaneAtLevel(10, 8); break;
            case SKU_SHARPBLADE2: PlaneAtLevel(2, 2); break;
            case SKU_THUNDER8: PlaneAtLevel(5, 7); break;
            case SKU_NIGHTMARE4: PlaneAtLevel(4, 5); break;
            case SKU_DEATH3: PlaneAtLevel(9, 3); break;
            case SKU_STARFALL5: PlaneAtLevel(7, 5); break;
            case SKU_UNLOCKALL:
                foreach (var i in unlockFive) Constants.SetLockPlane(i, 1);
                foreach (var i in unlockFive) Constants.SetLevelPlane(i, 8);
                Hangar.Live()?.CheckActive();
                break;
            case SKU_UNLOCK5:
                foreach (var i in unlockFive) Constants.SetLockPlane(i, 1);
                Hangar.Live()?.CheckActive();
                break;
            case SKU_REMOVE_ADS:
                if (DataSocial.GetIsRemoveAds() == 0) RemoveAds();
                break;
            case SKU_PLANE_PHOENIX: UnlockIfLocked(10); break;
            case SKU_PLANE_DARKBUSTER: UnlockIfLocked(11); break;
            case SKU_ONE_TIME_PURCHSE:
                // The flag keeps a repeated restore from paying the gold and items again;
                // RestoreOneTimePack sets it.
                if (Constants.GetOneTimePurchase() == 0) RestoreOneTimePack();
                break;
            case SKU_INVINIBLE: UnlockAllPlanes(); break;
        }
    }

    static void PlaneAtLevel(int index, int level)
    {
        Constants.SetLockPlane(index, 1);
        Constants.SetLevelPlane(index, level);
        Hangar.Live()?.CheckActive();
    }

    static void UnlockIfLocked(int index)
    {
        // A lock value of 0 means still locked and 1 means unlocked, so a plane the player already
        // has is left untouched.
        if (Constants.GetLockPlane(index) != 0) return;
        Constants.SetLockPlane(index, 1);
        // The refresh is given the currently selected plane, not the one just unlocked.
        Hangar.Live()?.CheckLockPlane(Constants.currentPlane.Value);
    }

    static void RestoreOneTimePack()
    {
        Wallet.AddGold(15000);
        Wallet.AddItems(5, 5, 5);
        Constants.SetOneTimePurchase(1);
        Hangar.Live()?.UpdateText();
        if (UIItemControl.instance) (UIItemControl.instance!.popUpOneTimePurchase).Live()?.SetActive(false);
    }
}
