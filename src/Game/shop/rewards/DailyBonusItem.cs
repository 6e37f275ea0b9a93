/*
 * Shows one day of the login bonus and pays it out. SetInfo stores the chosen reward option and
 * draws it, SetStatus sets the look and the button, and ClaimBonus, run by that button, pays only
 * once both have prepared the cell. The claimed flag and the day index live in PlayerPrefs with
 * copies in Constants, shared with DailyRewardController, which clears the flag on a new date.
 */
namespace Nimbral;

/// <summary>One day of the seven-day login bonus: its rewards, its state and the claim.</summary>
public sealed class DailyBonusItem : Behaviour
{
    public const int CYCLE_DAYS = 7;

    public Text? dayText, price;
    public Image? icon;
    public GameObject? ok, claimGo, disablePanel, itemListGO;
    public Button? claimButton;
    public DailyBonusItemStatus status = DailyBonusItemStatus.notClaim;
    public List<BonusMiniItem?> itemList = new();
    public Sprite? currentBonusBg, aircraftImage;
    // Its own image, found when it starts.
    [OptionalWiring] public Image? image;
    public BonusOption? bonusTemplate;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        claimButton.Live()?.onClick.AddListener(ClaimBonus);
    }

    /// <summary>
    /// An index with no option still leaves an empty BonusOption behind, so the day can be claimed
    /// and the cycle moves on.
    /// </summary>
    public void SetInfo(BonusItemTemplate template, int index)
    {
        Ui.SetText(dayText, "DAY " + RewardHangar.Num(template.day));
        var options = template.options;
        var option = options is not null && index >= 0 && index < options.Count ? options[index] : null;
        if (option is null)
        {
            Debug.LogWarning($"Login bonus day {template.day} has no reward option {index}; it grants nothing.");
            option = new BonusOption();
        }
        // An aircraft takes over the whole cell: the list is hidden and one picture stands for the
        // reward, though ClaimBonus pays the option's other amounts too.
        if (option.aircraft <= 0) BonusAmounts.Fill(itemList, BonusAmounts.ForDay(option), (c, t, n) => c.SetInfo(t, n));
        else
        {
            Ui.SetText(price, "aircraft");
            Ui.Show(itemListGO, false);
            if (icon)
            {
                icon!.gameObject.SetActive(true);
                icon.sprite = aircraftImage;
            }
        }
        bonusTemplate = option;
    }

    /// <summary>
    /// Only readyToClaim lets the button respond; ClaimBonus checks the status again, so the field
    /// must stay in step with the look.
    /// </summary>
    public void SetStatus(DailyBonusItemStatus newStatus)
    {
        switch (newStatus)
        {
            case DailyBonusItemStatus.readyToClaim:
                if (image) image!.sprite = currentBonusBg;
                Ui.Show(ok, false);
                Ui.Show(disablePanel, false);
                if (claimButton) claimButton!.interactable = true;
                break;
            case DailyBonusItemStatus.notClaim:
                Ui.Show(claimGo, false);
                Ui.Show(ok, false);
                Ui.Show(disablePanel, true);
                if (claimButton) claimButton!.interactable = false;
                break;
            case DailyBonusItemStatus.claimed:
                Ui.Show(claimGo, false);
                Ui.Show(ok, true);
                Ui.Show(disablePanel, true);
                if (claimButton) claimButton!.interactable = false;
                break;
        }
        status = newStatus;
    }

    public void ClaimBonus()
    {
        // Only the due day of a date not yet claimed pays: the hangar can also open the view after today's claim.
        if (status != DailyBonusItemStatus.readyToClaim || bonusTemplate is null) return;
        if (DailyRewardController.ClaimedToday()) return;
        // Set before anything is paid, so a second call stops at ClaimedToday.
        DailyRewardController.SetGetBonusToday(1);
        var b = bonusTemplate;
        if (b.gold > 0) Wallet.AddGold(b.gold);
        if (b.crystal > 0) Wallet.AddCrystal(b.crystal);
        if (b.missle > 0) Wallet.AddRockets(b.missle);
        if (b.shield > 0) Wallet.AddShields(b.shield);
        if (b.support > 0) Wallet.AddSupports(b.support);
        if (b.energy > 0) Wallet.AddEnergy(b.energy);
        // Each card kind belongs to a fixed plane index, counted from 0 as AddCards expects.
        if (b.cardYeallow > 0) RewardHangar.AddCards(0, b.cardYeallow);
        if (b.cardRed > 0) RewardHangar.AddCards(1, b.cardRed);
        if (b.cardEvil > 0) RewardHangar.AddCards(6, b.cardEvil);
        if (b.cardStarfall > 0) RewardHangar.AddCards(7, b.cardStarfall);
        if (b.aircraft > 0) Constants.SetLockPlane(DailyBonus.EVIL_WINGS_INDEX, 1);
        Constants.SaveItem();
        DailyRewardController.SetGetBonusToday(1);
        SetStatus(DailyBonusItemStatus.claimed);
        DailyBonus.instance.Live()?.ShowConfirmDialog();
        // The day advances on a claim, not with the date, so missed dates keep the place in the
        // cycle. Index 2 becomes 3, 6 wraps to 0, and a stray 9 counts as 0 and becomes 1.
        Constants.loginDayInRow = (DailyRewardController.DayInRow(Constants.loginDayInRow) + 1) % CYCLE_DAYS;
        PlayerPrefs.SetInt(DailyRewardController.LOGIN_DAY_IN_ROW, Constants.loginDayInRow);
        RewardHangar.Toast("Receive reward successful!");
        RewardHangar.UpdateText();
        RewardHangar.CheckItemContent();
        DailyRewardController.instance.Live()?.CloseBonusPanel();
    }
}
