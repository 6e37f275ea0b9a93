namespace Nimbral;

/// <summary>
/// The start-up object: opens the legacy profile, then the current one, with the configured password and
/// salt; when it starts it copies the values of earlier releases into the current profile, once per
/// installation (guarded by the plain key "Check Get Data", written last so an interrupted copy runs again).
/// </summary>
public sealed class GetData : Behaviour
{
    protected override void Awake()
    {
        var keys = ProfileSettings.Resolve();
        ProfileManagerOld.init(keys?.password, keys?.salt);
        ProfileManager.Init(keys?.password, keys?.salt);
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(Constants.CHECK_START_GET_DATA, 0) == 0) SetDataOldVersion();
    }

    /// <summary>The one-time copy from the legacy profile.</summary>
    public void SetDataOldVersion()
    {
        Wallet.Replace(GetDataOld.GetGold(), GetDataOld.GetCrystal(), GetDataOld.GetEnergy(),
            GetDataOld.GetRocket(), GetDataOld.GetShield(), GetDataOld.GetSupport());

        Constants.SetTotalHighScore(GetDataOld.GetTotalHighScore());
        Constants.SetLevelCompleted(GetDataOld.GetLevelCompleted());
        Constants.SetLevelMissile(GetDataOld.GetLevelMissile());
        Constants.SetLevelSupport(GetDataOld.GetLevelSupport());
        Constants.SetLevelShield(GetDataOld.GetLevelShield());

        for (int index = 0; index < 12; index++)
        {
            Constants.SetLevelPlane(index, GetDataOld.GetLevelPlane(index));
            Constants.SetLockPlane(index, GetDataOld.GetLockPlane(index));
        }
        for (int index = 0; index < 60; index++)
        {
            Constants.SetHighScore(index, GetDataOld.GetHighScore(index));
            Constants.SetLevelStar(index, GetDataOld.GetLevelStar(index));
        }

        PlayerPrefs.SetInt(Constants.REMOVE_ADS, GetDataOld.LoadDataRemoveAds());
        PlayerPrefs.SetInt(Constants.CHECK_START_GET_DATA, 1);
    }
}
