namespace Nimbral;

/// <summary>The persistent social data store: the social countdowns, gift state, best score and advert flag in the profile.</summary>
public partial class DataSocial : Behaviour
{
    public static DataSocial? instance;

    static SettingProfile P => ProfileManager.Profile;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var time = P.timeCountNowEncryptionSocial.data;
        ParaSocial.timeCountGift = time;
        ParaSocial.timeCountSpin = time;
        ParaSocial.giftNumberOfTime = P.giftNumberOfTimeEnCryptionSocial.data;
        ParaSocial.isSendGift = P.sendGiftEncryptionSocial.data > 0;
        ParaSocial.isProcessCountTime = P.processCountTimeEncrytionSocial.data > 0;
        ParaSocial.highScore = P.highScoreEncryptionSocial.data;
        ParaSocial.isRemoveAds = P.isRemoveAdsEncryptionSocical.data > 0;
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) Save();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        if (instance != this) return;
        Save();
        instance = null;
    }

    /// <summary>Writes the live values back; both countdowns share one entry and the spin countdown is the one kept.</summary>
    public void Save()
    {
        P.timeCountNowEncryptionSocial.Set(ParaSocial.timeCountGift);
        P.timeCountNowEncryptionSocial.Set(ParaSocial.timeCountSpin);
        P.giftNumberOfTimeEnCryptionSocial.Set(ParaSocial.giftNumberOfTime);
        P.highScoreEncryptionSocial.Set(ParaSocial.highScore);
        P.sendGiftEncryptionSocial.Set(ParaSocial.isSendGift ? 1 : 0);
        P.processCountTimeEncrytionSocial.Set(ParaSocial.isProcessCountTime ? 1 : 0);
        P.isRemoveAdsEncryptionSocical.Set(ParaSocial.isRemoveAds ? 1 : 0);
    }

    public static void SetScoreSocial(int score)
    {
        ParaSocial.highScore = score;
        P.highScoreEncryptionSocial.Set(score);
    }

    public static int GetIsRemoveAds() => P.isRemoveAdsEncryptionSocical.data;

    public static void SetIsRemoveAds(int value)
    {
        ParaSocial.isRemoveAds = value > 0;
        P.isRemoveAdsEncryptionSocical.Set(value);
    }
}
