using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>
/// The persistent social singleton: the online-gift, free-spin and double-coins countdowns it runs every frame.
/// The screens it carries across scenes each have a part of this class of their own: sharing, invites and likes,
/// the leaderboard with the loading overlay, and the not-enough offer.
/// </summary>
public partial class SocialController : Behaviour
{
    public const string TIME_SAVE_X2_COIN = "TimeSaveX2Coin";

    public static SocialController? instance;
    /// <summary>Raised with the slot index when an online gift becomes ready.</summary>
    public Action<int>? giveGift;
    /// <summary>The hangar's gift countdown label may be written.</summary>
    public bool checkActiveSceneGift;
    public WaitForSeconds waitSendGift = null!;
    public Texture2D? avatarFB;
    public string linkShare = "";
    /// <summary>The level-offer pop-up's views; the shop, the menus and the result screen reach it here.</summary>
    public UIPopupOfferController? uiLevelOffer;

    public int minute, second, minuteSpin, secondSpin;
    public string strMinute = "", strSecond = "", strMinuteSpin = "", strSecondSpin = "";

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
        linkShare = ParaSocial.LINK_ANDROID;
        waitSendGift = new WaitForSeconds(1f);
    }

    protected override void Start()
    {
        if (instance != this) return;
        avatarFB = new Texture2D(80, 80);
        checkActiveSceneGift = true;
        ResumeX2Coin();
    }

    protected override void OnDestroy()
    {
        StopHearingVideos();
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (instance != this) return;
        GiftStep(Time.deltaTime);
        SpinStep(Time.deltaTime);
        if (Constants.isX2Coin) X2CoinStep(Time.deltaTime);
    }

    /// <summary>After a second, re-announces a gift that became ready while no panel listened.</summary>
    public IEnumerator SendGiftStart()
    {
        yield return waitSendGift;
        if (ParaSocial.sendGift) giveGift?.Invoke(ParaSocial.giftNumberOfTime);
    }

    /// <summary>"mm:ss" of what is left of <paramref name="wait"/> after <paramref name="counted"/> seconds.</summary>
    public static string TimeLabel(float wait, float counted, out int minutes, out int seconds)
    {
        var remaining = (int)(wait - counted);
        minutes = remaining / 60;
        seconds = remaining % 60;
        return CountdownText.MinutesSeconds(remaining);
    }

    static string TwoDigits(int value) => CountdownText.TwoDigits(value);

    void GiftStep(float dt)
    {
        if (ParaSocial.processCountTime)
        {
            var slot = Math.Clamp(ParaSocial.giftNumberOfTime, 0, ParaSocial.NUMBER_GIFT);
            if (slot != ParaSocial.giftNumberOfTime)
            {
                // A tampered slot index would read outside the table; start the cycle again instead.
                Debug.LogWarning("Social: online-gift slot " + ParaSocial.giftNumberOfTime.ToString(CultureInfo.InvariantCulture) + " is out of range; back to slot 0.");
                ParaSocial.giftNumberOfTime = slot = 0;
            }
            if (ParaSocial.timeCountNow > ParaSocial.TIME_GIFT[slot])
            {
                ParaSocial.timeCountNow = 0f;
                giveGift?.Invoke(slot);
                ParaSocial.processCountTime = false;
                ParaSocial.sendGift = true;
            }
            else
            {
                ParaSocial.timeCountNow += dt;
                var hangar = MenuEventListener.instance;
                if (checkActiveSceneGift && hangar && hangar!.txtTimeGift)
                {
                    hangar.txtTimeGift!.text = TimeLabel(ParaSocial.TIME_GIFT[slot], ParaSocial.timeCountNow, out minute, out second);
                    strMinute = TwoDigits(minute);
                    strSecond = TwoDigits(second);
                }
            }
        }
        if (!ParaSocial.hasReceiveGift) return;
        ParaSocial.hasReceiveGift = false;
        ParaSocial.sendGift = false;
        ParaSocial.processCountTime = true;
        ParaSocial.giftNumberOfTime = ParaSocial.giftNumberOfTime >= ParaSocial.NUMBER_GIFT ? 0 : ParaSocial.giftNumberOfTime + 1;
    }

    void SpinStep(float dt)
    {
        var hangar = MenuEventListener.instance;
        var label = hangar ? hangar!.txtTimeSpin : null;
        if (Constants.countSpin == -1)
        {
            if (label) label!.text = "";
            return;
        }
        if (ParaSocial.timeCountNowSpin > ParaSocial.TIME_SPIN)
        {
            ParaSocial.timeCountNowSpin = 0f;
            Constants.countSpin++;
            Constants.SetCountSpin(Constants.countSpin);
            hangar.Live()?.UpdateTextSpin();
            SpinWheel.instance.Live()?.UpdateText();
        }
        if (Constants.countSpin != 0) return;
        ParaSocial.timeCountNowSpin += dt;
        if (!label) return;
        label!.text = TimeLabel(ParaSocial.TIME_SPIN, ParaSocial.timeCountNowSpin, out minuteSpin, out secondSpin);
        strMinuteSpin = TwoDigits(minuteSpin);
        strSecondSpin = TwoDigits(secondSpin);
    }

    void ResumeX2Coin()
    {
        Constants.currentTimeX2Coin = Constants.GetTimeX2Coin();
        if (Constants.currentTimeX2Coin <= 0f) return;
        var saved = PlayerPrefs.GetString(TIME_SAVE_X2_COIN, "");
        if (!long.TryParse(saved, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks))
        {
            Debug.LogWarning("Social: the double-coins leave time is missing or not a number; the boost waits for the next run.");
            return;
        }
        // A clock set back counts as no time away, as for the boxes' cooldowns: the boost never grows by it.
        var elapsed = (float)Math.Max(0d, (Clock.Now.Ticks - ticks) / (double)TimeSpan.TicksPerSecond);
        Constants.currentTimeX2Coin -= elapsed;
        if (Constants.currentTimeX2Coin < 0f)
        {
            Constants.currentTimeX2Coin = 0f;
            Constants.SetTimeX2Coin(0f);
        }
        else Constants.isX2Coin = true;
    }

    void X2CoinStep(float dt)
    {
        if (Constants.currentTimeX2Coin > 0f) { Constants.currentTimeX2Coin -= dt; return; }
        Constants.currentTimeX2Coin = 0f;
        Constants.isX2Coin = false;
        Constants.SetTimeX2Coin(0f);
    }
}
