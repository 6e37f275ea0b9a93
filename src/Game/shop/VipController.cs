using System.Collections;
using System.Globalization;
using System.Text;

namespace Nimbral;

/// <summary>
/// The seven-day VIP membership: records the purchase, counts the time left down a minute at a time, shows it
/// in the hangar and ends the membership. It also holds the gold and score factors the enemies read.
/// </summary>
public partial class VipController : Behaviour
{
    public const string VIP_TIME = "vipTime";
    public static VipController? instance;
    public int x2Gold = 1;
    public int x2Score = 1;

    /// <summary>The coin factor of the live membership (1 until the menus made the controller).</summary>
    public static int GoldFactor => instance ? instance!.x2Gold : 1;

    /// <summary>The score factor of the live membership.</summary>
    public static int ScoreFactor => instance ? instance!.x2Score : 1;
    public int timeVipCurrent;
    public int thirtyDays = 604800;
    public int day, hour, min;
    WaitForSeconds timeMin = null!;
    StringBuilder strBuilder = null!;
    // One countdown for the run: a second loop would take the time off twice as fast.
    bool counting;
    bool countdownDue;

    /// <summary>The live controller, made and kept for the run when no scene made one.</summary>
    public static VipController Ensure()
    {
        if (instance) return instance!;
        var go = new GameObject("VipController");
        return go.AddComponent<VipController>();
    }

    protected override void Awake()
    {
        strBuilder = new StringBuilder();
        timeMin = new WaitForSeconds(60f);
        instance = this;
        DontDestroyOnLoad(gameObject);
        if (Constants.GetVip() != 1) return;
        var now = DateTimeUtil.GetCurrentTime();
        var stored = PlayerPrefs.GetFloat(VIP_TIME, 0f);
        if (!(stored > 0f))
        {
            // Without a purchase moment the membership would restart at every start and never end: take it as now, once.
            Debug.LogWarning("VipController: the VIP purchase moment is missing; counting seven days from now.");
            PlayerPrefs.SetFloat(VIP_TIME, PurchaseMoment());
        }
        var bought = DateTimeUtil.NistTimeToDatetime(PlayerPrefs.GetFloat(VIP_TIME, 0f));
        var elapsed = (int)(now - bought).TotalSeconds;
        if (elapsed <= thirtyDays) timeVipCurrent = thirtyDays - Math.Max(0, elapsed);
        Debug.Log("VipController: VIP seconds left " + timeVipCurrent.ToString(CultureInfo.InvariantCulture));
        if (now.Date >= bought.Date.AddDays(7)) Constants.SetVip(0);
        countdownDue = true;
    }

    // A routine can start only once the component is live, which it is not yet at creation.
    protected override void Start()
    {
        if (countdownDue) CountTimeVip();
        countdownDue = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The network time, or the device clock when the time service answered with an error.
    static float PurchaseMoment()
    {
        var ms = DateTimeUtil.GetNistTimeInMilliseconds();
        return ms > 0f ? ms : (float)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
    }

    public void BuyVip()
    {
        PlayerPrefs.SetFloat(VIP_TIME, PurchaseMoment());
        Constants.SetVip(1);
        Wallet.AddCrystal(100);
        MenuEventListener.instance.Live()?.UpdateText();
        timeVipCurrent = thirtyDays;
        CountTimeVip();
    }

    /// <summary>Starts the minute countdown unless it already runs.</summary>
    public void CountTimeVip()
    {
        if (counting || !isActiveAndEnabled) return;
        counting = true;
        StartCoroutine(CountMinutes());
    }

    protected override void OnDisable() => counting = false;

    IEnumerator CountMinutes()
    {
        while (true)
        {
            SetTextTime();
            yield return timeMin;
            timeVipCurrent -= 60;
        }
    }

    public void SetTextTime()
    {
        var t = timeVipCurrent;
        day = t / 86400;
        var r = t % 86400;
        hour = r / 3600;
        min = r % 3600 >= 60 ? r % 3600 / 60 : 1;
        var hangar = MenuEventListener.instance;
        if (hangar && hangar!.timeCountVip)
        {
            strBuilder.Clear();
            strBuilder.Append(day.ToString(CultureInfo.InvariantCulture)).Append("d : ")
                .Append(hour.ToString(CultureInfo.InvariantCulture)).Append("h : ")
                .Append(min.ToString(CultureInfo.InvariantCulture)).Append('m');
            hangar.timeCountVip!.text = strBuilder.ToString();
        }
        if (t > 0) return;
        Constants.SetVip(0);
        UIItemControl.instance.Live()?.CheckBuyVip();
        var info = PanelInfo.instance;
        if (info && info!.vipCard) info.vipCard!.SetActive(false);
    }
}

/// <summary>An invitation to VIP that leads to the shop.</summary>
public class PanelBuyVip : Behaviour
{
    public void ClickGoVip()
    {
        MenuEventListener.instance.Live()?.ItemClick();
        gameObject.SetActive(false);
    }

    public void ClickClose() => gameObject.SetActive(false);
}
