using Zorv.Sdk;

namespace com.kelm.sdkminigame;

/// <summary>
/// The publisher mini-SDK's persistent root: the connectivity check, screenshots for sharing and the support
/// tools hang off it. A later copy removes itself; the first stays for the whole run.
/// </summary>
public sealed class SDKManager : Behaviour
{
    public static SDKManager? instance;

    public string nameGame = "";
    public string iosAppID = "";
    public string messageInvite = "";
    public string shareFBCaption = "";
    public string feedShareImageUrl = Nimbral.GameSettings.GetAddress("feedShareImageUrl");
    public string feedShareCaption = "Play with me";
    public string feedShareDes = "Play with me";
    public int newScore;
    public int limitLeaderBoard = 30;
    public int limitFriendInviteRandom = 10;

    public ConnectionManager connectionManager = null!;
    public ConfigLoader configLoader = null!;
    public SupportManager supportManager = null!;

    /// <summary>PNG bytes of the latest screenshot; none before the first.</summary>
    public byte[]? binaryImageNearest;
    /// <summary>Where <see cref="ShowDialog"/> appends its messages, when set.</summary>
    public Text? status;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Whether the device reaches the checked web page.</summary>
    public bool CheckNetwork() => connectionManager != null && connectionManager.CheckNetwork();

    /// <summary>Captures the screen at the end of this frame.</summary>
    public void TakeScreenshot() => supportManager.Live()?.Screenshot();

    /// <summary>Captures what the camera shows at the end of this frame.</summary>
    public void TakeScreenshotByYourCamera(Camera camera) => supportManager.Live()?.ScreenshotByYourCamera(camera);

    public void ShowDialog(string s)
    {
        if (status != null) status.text += s;
    }

    /// <summary>Fetching adverts from the publisher's server is not part of this build.</summary>
    public void GetAdsFromServer() { }

    public void ShowAds() { }
}
