/*
 * Carries a share from its button to its reward, over a feed post, a screenshot, or a tweet with
 * or without a picture. The buttons pass this object to SocialNetwork, and the outcome returns
 * through the handler methods, which close panels, count the share for the missions and pay.
 * CallBackScreenshot_done keeps the texture that shareScreenShootFB and TweetWithImageByAPI encode
 * later. The Twitter handlers are not told which tweet was sent; they read isTwitterFeed and
 * isTwitterImage, which must be set before sending and are lowered once the tweet succeeds or
 * fails. A shared picture doubles the rewards in a battle and can pay daily crystals in the menu.
 */
using System.Globalization;
using com.kelm.sdkminigame;
using static Nimbral.Ui;

namespace Nimbral;

#pragma warning disable IDE1006 // the share buttons and result handlers keep the names the share screens give them

// Sharing on Facebook and Twitter, and the rewards of a successful share.
public partial class SocialController : IFeedShareHandler, IScreenshotShareHandler, ITwitterLoginHandler, ITweetHandler
{
    public const int TWEET_LIMIT = 140;
    public const string CONNECTION_ERROR = "Connection error!";

    public GameObject? panelChoseShareFeed, panelShareScore, panelShareShootScreen, panelShareTwitter;
    public Text? txtShareScore;
    public Image? imageShareFb;
    public InputField? textInputShareImg, textInputShareTwitter;
    public Texture2D? screenShotTexture;
    public bool isTwitterFeed, isTwitterImage;

    /// <summary>
    /// False when there is no menu, so a share made from a battle is not held back by it.
    /// </summary>
    static bool HangarClicking => MenuEventListener.instance && MenuEventListener.instance!.isClick;

    /// <summary>Shows the share choice, unless the hangar is busy with a click.</summary>
    public void ChoseShare()
    {
        if (!HangarClicking) Show(panelChoseShareFeed, true);
    }

    public void ClosePanelChoseShare() => Show(panelChoseShareFeed, false);
    public void ClosePanelTwitterShareFedd() => Show(panelShareTwitter, false);

    public void ClosePanelShareShootScreen()
    {
        // Lowered so that a later share counts in socialShareToday and not in
        // screenshotTakenToday.
        Constants.isShareFromCaptureScreenShot = false;
        Show(panelShareShootScreen, false);
    }

    /// <summary>In a battle shows the score card; then asks the mini-SDK for a screenshot at the end of the frame.</summary>
    public void ScreenShot()
    {
        // The card goes up before the capture is asked for, so that the picture contains it;
        // CallBackScreenshot_done takes it down again.
        if (GamePlayEventListener.instance)
        {
            SetText(txtShareScore, Constants.GetTotalHighScore().ToString(CultureInfo.InvariantCulture));
            Show(panelShareScore, true);
        }
        if (HangarClicking) return;
        var sdk = SDKManager.instance;
        if (sdk == null || sdk.supportManager == null) { Debug.LogWarning("Social: no screenshot service in this scene."); return; }
        // The receiver must be in place before the capture starts, and the plain assignment
        // replaces whichever one was there.
        sdk.supportManager.shareScreenshot_Texture = CallBackScreenshot_done;
        sdk.TakeScreenshot();
    }

    /// <summary>The screenshot is taken: keep it, show it in the share panel.</summary>
    public void CallBackScreenshot_done(Texture2D texture)
    {
        screenShotTexture = texture;
        Show(panelShareScore, false);
        if (imageShareFb) imageShareFb!.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero, 1f);
        Show(panelShareShootScreen, true);
    }

    public void btShare() =>
        SocialNetwork.ShareFeed(ParaSocial.LINK_ANDROID, ParaSocial.LINK_CAPTION + " " + ParaSocial.LINK_DESCRIPTION + " " + ParaSocial.URLIMAGE, this);

    public void shareScreenShootFB() =>
        SocialNetwork.SharePhoto(screenShotTexture is null ? null : Png.Encode(screenShotTexture), InputText(textInputShareImg), this);

    /// <summary>Twitter sign-in; tag 1 is a text tweet, tag 2 a screenshot tweet.</summary>
    public void TwitterLogin(int tag)
    {
        // The tag is kept in a flag because the sign-in answer does not carry it. Any other tag
        // still signs in but marks neither kind.
        if (tag == 1) isTwitterFeed = true;
        else if (tag == 2) isTwitterImage = true;
        SocialNetwork.TwitterLogin(this);
    }

    /// <summary>Tweets the typed message with the game's link, after checking it is neither empty nor too long.</summary>
    public void TweetByAPI()
    {
        // tweet_done knows a text tweet by this flag, so it has to be up before the tweet goes
        // out.
        isTwitterFeed = true;
        var message = InputText(textInputShareTwitter);
        // Tests the typed text alone, since the link added below would hide an empty message.
        if (message.Length == 0) { GameToast.Show("You need enter text !"); return; }
        // The link counts towards the limit: if it has 30 characters, a message of 110 makes
        // exactly 140 and passes, while 111 is refused.
        var tweet = message + linkShare;
        if (tweet.Length > TWEET_LIMIT) { GameToast.Show("Your text is too long !"); return; }
        OpenPanelLoading();
        SocialNetwork.Tweet(tweet, null, this);
    }

    public void TweetWithImageByAPI() =>
        SocialNetwork.Tweet(InputText(textInputShareImg), screenShotTexture is null ? null : Png.Encode(screenShotTexture), this);

    public void TwitterLogout() => SocialNetwork.TwitterLogout();

    /// <summary>
    /// A missing field or a null text becomes an empty string, so callers can use the result
    /// without a null check.
    /// </summary>
    static string InputText(InputField? field) => field ? field!.text ?? "" : "";

    public void CallBackFeedShareDone()
    {
        CommonSuccess();
        // Counted before MissionUpdate, so that the missions are refreshed with this share
        // included.
        Constants.socialShareToday++;
        MissionUpdate();
        RefreshWallets();
        // The mark is read before SetShareFb writes it; the other way round, the day's first share
        // would be refused its crystals.
        DailyCrystalReward(Constants.GetShareFb());
        Constants.SetShareFb();
        ClosePanelLoading();
        Show(panelChoseShareFeed, false);
    }

    public void CallBackFeedShareCancel() => Failed();
    public void CallBackFeedShareError(string message) => Failed();

    public void CallBackshareScreenshot_done()
    {
        CommonSuccess();
        if (GamePlayEventListener.instance) X2Reward();
        if (Constants.isShareFromCaptureScreenShot) Constants.screenshotTakenToday++;
        else Constants.socialShareToday++;
        MissionUpdate();
        ClosePanelLoading();
        Show(panelShareShootScreen, false);
        if (MenuEventListener.instance) DailyCrystalReward(Constants.GetShareFbImage());
        Constants.SetShareFbImage();
    }

    public void CallBackshareScreenshot_error(string message) => Failed();

    public void login_twitter_done()
    {
        // Only a text tweet needs a panel to type in; after a screenshot sign-in the screen stays
        // as it is.
        if (!isTwitterFeed) return;
        Show(panelChoseShareFeed, false);
        Show(panelShareTwitter, true);
    }

    public void login_twitter_error(string message)
    {
        GameToast.Show(CONNECTION_ERROR);
        isTwitterFeed = isTwitterImage = false;
    }

    public void tweet_done()
    {
        ClosePanelLoading();
        Show(panelShareShootScreen, false);
        Show(panelShareTwitter, false);
        CommonSuccess();
        Constants.socialShareToday++;
        MissionUpdate();
        // The text flag is tested first and wins if both are up. The flags are lowered only at the
        // end, because these branches depend on them.
        if (isTwitterFeed)
        {
            DailyCrystalReward(Constants.GetShareTwitter());
            Constants.SetShareTwitter();
        }
        else if (isTwitterImage)
        {
            if (GamePlayEventListener.instance) X2Reward();
            if (MenuEventListener.instance) DailyCrystalReward(Constants.GetShareTwitterImage());
            Constants.SetShareTwitterImage();
        }
        isTwitterFeed = isTwitterImage = false;
    }

    public void tweet_error(string message)
    {
        Failed();
        isTwitterFeed = isTwitterImage = false;
    }

    public void CallBackLoginDone() { }
    public void CallBackLoginError(string message) => Failed();
    public void CallBackLoginCanel() => Failed();

    /// <summary>A share that reached the network pays its battle's rewards a second time, once per battle.</summary>
    public void X2Reward()
    {
        PanelShareImage.instance.Live()?.UpdateText();
        if (Constants.isX2Reward) { GameToast.Show("Successful!"); return; }
        // Adds the battle's own amounts once more: with 300 gold and 4 crystals earned, the wallet
        // gains another 300 and 4. Cards work alike, so 7 held and 3 won become 10.
        Wallet.AddGold(Constants.currentCoin.Value);
        Wallet.AddCrystal(Constants.currentCrystal.Value);
        var result = WinControl.instance;
        if (result)
        {
            var plane = result!.typeCard;
            Constants.SetCardCollectPlane(plane, Constants.GetCardCollectPlane(plane) + result.numberCardResult);
        }
        GameToast.Show("Successful! x2 reward");
        // Set before the return below, so the payment is closed for this battle even when there is
        // no win screen whose buttons could be swapped.
        Constants.isX2Reward = true;
        if (!result) return;
        if (result!.btnShare) result.btnShare!.gameObject.SetActive(true);
        result.btnShareX2.Live()?.gameObject.SetActive(false);
    }

    void Failed()
    {
        // Panels stay open and no counter moves, so the player can try the same share again.
        ClosePanelLoading();
        GameToast.Show(CONNECTION_ERROR);
    }

    /// <summary>Every successful social action turns on the shop's discount.</summary>
    static void CommonSuccess()
    {
        // Set before the list is looked for, so the discount holds even while no shop list exists;
        // a list that does exist is told at once.
        Constants.isReduce10Percent = true;
        var list = UIListItem.instance;
        if (!list) return;
        list!.ShowReduce10();
        list.SetCost();
    }

    static void MissionUpdate()
    {
        var missions = DailyMissionController.instance;
        if (!missions) return;
        missions!.UpdateMissionProgress();
        missions.UpdateNotification();
    }

    static void RefreshWallets()
    {
        MenuEventListener.instance.Live()?.UpdateText();
        SelectLevelControl.instance.Live()?.UpdateText();
    }

    /// <summary>Two crystals once a day per kind of share.</summary>
    static void DailyCrystalReward(int taken)
    {
        // The caller passes its own mark for the kind of share and must set it afterwards, as
        // nothing is recorded here.
        if (taken != 0) { GameToast.Show("Successful ! you only get crystal one time per day"); return; }
        Wallet.AddCrystal(2);
        RefreshWallets();
        GameToast.Show("Successful ! you've just received 2 crystals");
    }
}

#pragma warning restore IDE1006
