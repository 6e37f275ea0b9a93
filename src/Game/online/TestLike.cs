using System.Collections;
using Zorv.Sdk;

namespace Nimbral;

/// <summary>The like-and-follow panel: opens the studio's page or the makers' account and pays the once-ever like reward.</summary>
public sealed class TestLike : Behaviour
{
    public static TestLike? instance;
    public Button? btnLikeFB, btnLikeTw;
    public GameObject? crystal10_1, crystal10_2;
    public bool mIsAppLeft;

    static readonly string fanPage = GameSettings.GetAddress("fanPageUrl");
    static readonly string twitterPage = GameSettings.GetAddress("twitterPageUrl");
    static readonly string twitterName = GameSettings.Get("twitterScreenName");

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnLikeFB.Live()?.onClick.AddListener(LikeFanpage);
        btnLikeTw.Live()?.onClick.AddListener(CheckFollow);
        CheckLiked();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) mIsAppLeft = true;
    }

    /// <summary>A crystal mark beside each action whose reward is still open.</summary>
    public void CheckLiked()
    {
        crystal10_1.Live()?.SetActive(Constants.GetLikedFacebook() == 0);
        crystal10_2.Live()?.SetActive(Constants.GetFollowedTwitter() == 0);
    }

    public void LikeFanpage() => StartCoroutine(Like());

    public void CheckFollow() => StartCoroutine(Follow());

    IEnumerator Like()
    {
        yield return new WaitForSeconds(1f);
        if (fanPage.Length > 0) Application.OpenURL(fanPage);
        yield return new WaitForSeconds(2f);
        SocialController.instance.Live()?.CallBackLikeDone();
    }

    IEnumerator Follow()
    {
        // The screen name is a setting; only a plain account name may reach the app link.
        var name = twitterName.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? twitterName : "";
        if (name.Length > 0) Application.OpenURL("twitter:///user?screen_name=" + name);
        yield return new WaitForSeconds(1f);
        if (mIsAppLeft) { mIsAppLeft = false; yield break; }
        if (twitterPage.Length > 0) Application.OpenURL(twitterPage);
    }
}
