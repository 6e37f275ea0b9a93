namespace Nimbral;

/// <summary>The persistent social data store: loads the social state at start and writes it back on pause, quit and destroy.</summary>
public partial class DataSocial : Behaviour
{
    public static DataSocial? instance;
    /// <summary>Plane pictures by plane index, for leaderboard rows.</summary>
    public Sprite?[] imagePlane = [];
    /// <summary>Medal pictures of ranks 0, 1 and 2.</summary>
    public Sprite?[] imgRank = [];

    static SettingProfile P => ProfileManager.Profile;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        // One stored countdown feeds both live ones.
        ParaSocial.timeCountNowSpin = P.timeCountNowEncryptionSocial.data;
        ParaSocial.timeCountNow = P.timeCountNowEncryptionSocial.data;
        ParaSocial.giftNumberOfTime = P.giftNumberOfTimeEnCryptionSocial.data;
        // A slot outside 0..5 would hold a waiting gift for good (the countdown that clamps it is not running then).
        if (ParaSocial.giftNumberOfTime is < 0 or > ParaSocial.NUMBER_GIFT)
        {
            Debug.LogWarning("Social: stored online-gift slot " + ParaSocial.giftNumberOfTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is out of range; back to slot 0.");
            ParaSocial.giftNumberOfTime = 0;
        }
        ParaSocial.sendGift = P.sendGiftEncryptionSocial.data > 0;
        ParaSocial.processCountTime = P.processCountTimeEncrytionSocial.data > 0;
        ParaSocial.highScore = P.highScoreEncryptionSocial.data;
        ParaSocial.rankCurrPlayer = PlayerPrefs.GetInt(ParaSocial.TAG_RANK_CURR_PLAYER, 0);
        ParaSocial.isRemoveAds = P.isRemoveAdsEncryptionSocical.data > 0;
        var name = PlayerPrefs.GetString(ParaSocial.TAG_NAME_PLAYER, "");
        if (name.Length >= 3) ParaSocial.name_player = name;
        ParaSocial.id_fb = PlayerPrefs.GetString(ParaSocial.TAG_ID_FB, "");
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause && instance == this) SaveDataSocial();
    }

    protected override void OnApplicationQuit()
    {
        if (instance == this) SaveDataSocial();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        SaveDataSocial();
        instance = null;
    }

    /// <summary>Writes the live values back; both countdowns share one entry and the spin countdown is the one kept.</summary>
    public void SaveDataSocial()
    {
        P.timeCountNowEncryptionSocial.Set(ParaSocial.timeCountNow);
        P.timeCountNowEncryptionSocial.Set(ParaSocial.timeCountNowSpin);
        P.giftNumberOfTimeEnCryptionSocial.Set(ParaSocial.giftNumberOfTime);
        P.highScoreEncryptionSocial.Set(ParaSocial.highScore);
        P.sendGiftEncryptionSocial.Set(ParaSocial.sendGift ? 1 : 0);
        P.processCountTimeEncrytionSocial.Set(ParaSocial.processCountTime ? 1 : 0);
        P.isRemoveAdsEncryptionSocical.Set(ParaSocial.isRemoveAds ? 1 : 0);
        PlayerPrefs.SetInt(ParaSocial.TAG_RANK_CURR_PLAYER, ParaSocial.rankCurrPlayer);
        PlayerPrefs.SetString(ParaSocial.TAG_NAME_PLAYER, ParaSocial.name_player);
        PlayerPrefs.SetString(ParaSocial.TAG_ID_FB, ParaSocial.id_fb);
    }

    /// <summary>Sets the social best score and stores it at once.</summary>
    public static void SetScoreSocial(int scoreSocial)
    {
        ParaSocial.highScore = scoreSocial;
        P.highScoreEncryptionSocial.Set(scoreSocial);
    }

    /// <summary>The stored remove-ads flag, 0 or 1.</summary>
    public static int GetIsRemoveAds() => P.isRemoveAdsEncryptionSocical.data;

    /// <summary>Stores the remove-ads flag at once and keeps it in memory so a later save keeps it.</summary>
    public static void SetIsRemoveAds(int IntRemove)
    {
        P.isRemoveAdsEncryptionSocical.Set(IntRemove);
        ParaSocial.isRemoveAds = IntRemove > 0;
    }

#pragma warning disable IDE1006 // the leaderboard rows ask for pictures by this name
    /// <summary>The plane picture at <paramref name="id"/>; none for an index outside the list.</summary>
    public Sprite? getImgPlane(int id) => id >= 0 && id < imagePlane.Length ? imagePlane[id] : null;
#pragma warning restore IDE1006
}
