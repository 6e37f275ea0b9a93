/*
 * Compares today's date with the last one stored and decides whether to open the login bonus
 * panel. Start runs the check if the TutorialOpenBox flag is 1; CheckShowDailyBonus loads the
 * stored day and flags into Constants, resets the daily state on a later date and then stores
 * today. DailyBonusItem uses the claimed flag and DayInRow from here when it pays.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>The hangar's daily check: detects a new day, runs its resets and shows the login bonus when it is due.</summary>
public sealed class DailyRewardController : Behaviour
{
    public static DailyRewardController? instance;

    public const string LAST_LOGIN_DAY = "lastLoginDay", LOGIN_DAY_IN_ROW = "loginDayInRow";
    public const string LOGIN_DAY_IN_ROW_OFFER = "loginDayInRowOffer", IS_GET_BONUS_TODAY = "isGetBonusToday";
    const string DATE_FORMAT = "yyyy/MM/dd";
    public const int VIP_DAILY_CRYSTALS = 100;

    public GameObject? dailyBonusPanel;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt("TutorialOpenBox", 0) == 1) CheckShowDailyBonus();
    }

    /// <summary>The cycle index to claim next; a stored value outside 0..6 counts as day 1.</summary>
    public static int DayInRow(int value) => value is >= 0 and < DailyBonusItem.CYCLE_DAYS ? value : 0;

    /// <summary>Whether the bonus of the current date has been taken.</summary>
    public static bool ClaimedToday() => PlayerPrefs.GetInt(IS_GET_BONUS_TODAY, 0) != 0;

    /// <summary>
    /// Writes the flag and refreshes the copy in Constants, so the two agree.
    /// </summary>
    internal static void SetGetBonusToday(int value)
    {
        PlayerPrefs.SetInt(IS_GET_BONUS_TODAY, value);
        Constants.isGetBonusToday = PlayerPrefs.GetInt(IS_GET_BONUS_TODAY, 0);
    }

    public void ShowDailyOffer() => CheckShowDailyBonus();

    public bool CheckShowDailyBonus()
    {
        var now = DateTimeUtil.GetCurrentTime();
        // With no usable stored date, today stands in, so a first login takes the same-date branch
        // and gets neither the new-day resets nor the VIP crystals.
        var last = LastLoginDay() ?? DateTimeUtil.GetCurrentTime();
        int stored = PlayerPrefs.GetInt(LOGIN_DAY_IN_ROW, 0);
        Constants.loginDayInRow = DayInRow(stored);
        if (stored != Constants.loginDayInRow) Debug.LogWarning($"Login bonus day {stored} is outside the cycle; starting again at day 1.");
        Constants.loginDayInRowOffer = PlayerPrefs.GetInt(LOGIN_DAY_IN_ROW_OFFER, 0);
        // Holds for the first check only, as the stored 1 ends it; later dates set the pack flag
        // in the new-day branch.
        if (Constants.loginDayInRowOffer == 0)
        {
            Constants.isRandomPackDailyOffer = true;
            PlayerPrefs.SetInt(LOGIN_DAY_IN_ROW_OFFER, 1);
        }
        Constants.isGetBonusToday = PlayerPrefs.GetInt(IS_GET_BONUS_TODAY, 0);

        bool shown = false;
        // The panel comes up again at each check until the day is claimed. A date earlier than the
        // stored one enters neither branch.
        if (now.Date == last.Date)
        {
            if (Constants.isGetBonusToday == 0) shown = ShowPanel();
        }
        else if (now.Date > last.Date)
        {
            // Without this reset ClaimBonus would refuse the new day.
            SetGetBonusToday(0);
            Constants.isGetBonusToday = 0;
            Constants.ResetDailyMissionStateForNewDay();
            PlayerPrefs.SetInt("hasTodayMission", 0);
            ShowPanel();
            if (Constants.GetVip() == 1)
                Wallet.AddCrystal(VIP_DAILY_CRYSTALS);
            Constants.isRandomPackDailyOffer = true;
            shown = true;
        }
        // Stored after the comparison; a second check on the same day then finds equal dates and
        // can't repeat the resets or the VIP crystals.
        PlayerPrefs.SetString(LAST_LOGIN_DAY, now.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
        return shown;
    }

    static DateTime? LastLoginDay()
    {
        var text = PlayerPrefs.GetString(LAST_LOGIN_DAY, "");
        if (text.Length == 0) return null;
        if (DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
        Debug.LogWarning($"Stored last login day '{text}' is not a date; counting today as the last login.");
        return null;
    }

    bool ShowPanel()
    {
        Ui.Show(dailyBonusPanel, true);
        return true;
    }

    public void CloseBonusPanel()
    {
        DailyBonus.instance.Live()?.CloseBonus();
    }
}
