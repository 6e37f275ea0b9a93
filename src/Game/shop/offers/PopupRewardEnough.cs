namespace Nimbral;

/// <summary>Pays the reward of the not-enough offer: the shortfall it recorded, of the kind in <see cref="Constants.TypeTabTop"/>.</summary>
public sealed class PopupRewardEnough : Behaviour
{
    public void ClickOk()
    {
        var social = SocialController.instance;
        switch (Constants.TypeTabTop)
        {
            case RewardedAdsType.ENERGY_ENOUGH when social:
                Wallet.AddEnergy(social!.energyEnough);
                break;
            case RewardedAdsType.CRYSTAL_ENOUGH when social:
                Wallet.AddCrystal(social!.crystalEnough);
                break;
            case RewardedAdsType.GOLD_ENOUGH when social:
                Wallet.AddGold(social!.goldEnough);
                break;
        }
        SelectLevelControl.instance.Live()?.UpdateText();
        gameObject.SetActive(false);
    }
}
