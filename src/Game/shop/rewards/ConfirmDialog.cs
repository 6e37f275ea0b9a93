namespace Nimbral;

/// <summary>The login bonus's confirmation: the wallet, stock and aircraft rewards just granted.</summary>
public sealed class ConfirmDialog : Behaviour
{
    public List<RewardItem?> itemList = new();
    public BonusOption? bonusTemplate;

    public void SetInfo(BonusOption? bonus)
    {
        bonusTemplate = bonus;
        if (gameObject.activeSelf) Fill();
        else gameObject.SetActive(true);
    }

    protected override void OnEnable() => Fill();

    void Fill()
    {
        if (bonusTemplate is null) return;
        BonusAmounts.Fill(itemList, BonusAmounts.ForConfirm(bonusTemplate), (c, t, n) => c.SetInfo(t, n));
    }
}
