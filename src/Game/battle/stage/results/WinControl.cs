/*
 * Settles a finished battle and takes the player out of it. Awake wires the buttons and copies the
 * stored item counts that Start then judges. Start runs one fixed sequence: prompts first, then,
 * when Constants.won is set, the high score and card drop, and after that the labels, wallet,
 * achievement, daily counters and offer. Much of the state is static in Constants, so the order of
 * steps decides which values each one sees.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The result screen of either outcome: tallies and saves the battle, rolls the card drop of a win, may show
/// an advert, an expired-item prompt, a rate prompt and a level offer, and offers retry, next, home and share.
/// </summary>
public partial class WinControl : Behaviour
{
    public const string PLACEMENT = "Result";

    public static WinControl? instance;
    public Text? txtGold, txtCrystal, txtKill, txtScore, txtBestScore;
    public Button? btnRetry, btnNextLevel, btnHome, btnShareX2, btnShare;
    public GameObject? Add2Crystal;
    public GameObject? popupRateGame;
    public Animator? animResult;
    public Text? txtNameCard, txtNumberCard;
    public Image? imgCardDrop;
    public string[] listSpriteCard = [];
    public int countRequireItem;
    public int countRocket, countSupport, countShield;
    /// <summary>
    /// Set when ShowPopupRequire asks for its prompt; ShowRateGame then stays silent, so the two do
    /// not stack on one screen.
    /// </summary>
    public bool isShowRequire;
    /// <summary>
    /// Parallel lists filled by PickCard: entry n of one is a plane index, entry n of the other the
    /// running weight sum up to it.
    /// </summary>
    public List<int> listTypeCard = null!, listRateCard = null!;
    public GameObject? card;
    public int typeCard;
    public int numberCard;
    public int numberCardResult;
    public GameObject? arrowTutorial, panelDark;
    /// <summary>The store page of another of the makers' games (a setting).</summary>
    public string captainReskinUrl = "https://play.google.com/store/apps/developer?id=" + Application.companyName;

    protected override void Awake()
    {
        instance = this;
        btnShare.Live()?.onClick.AddListener(ShowShare);
        btnShareX2.Live()?.onClick.AddListener(ShowShare);
        btnRetry.Live()?.onClick.AddListener(ClickRetry);
        btnNextLevel.Live()?.onClick.AddListener(ClickNextLevel);
        btnHome.Live()?.onClick.AddListener(ClickHome);
        countRequireItem = Constants.GetShowEnoughItem();
        countSupport = Constants.GetSupport();
        countRocket = Constants.GetRocket();
        countShield = Constants.GetShield();
        listTypeCard = new List<int>();
        listRateCard = new List<int>();
    }

    protected override void Start()
    {
        // The integer upper bound is exclusive, so the draw is 0 or 1 and about half of the
        // results try for an advert.
        if (Random.Range(0, 2) == 1 && Advertising.IsInterstitialReady()) Advertising.Show(AdKind.Interstitial, PLACEMENT);
        // Comes before CountWin, whose rate prompt depends on isShowRequire.
        ShowPopupRequire();
        var hud = GamePlayEventListener.instance;
        if (hud && hud!.TopCanvas) hud.TopCanvas!.SetActive(false);
        ShowShareHint();
        var plane = MyPlaneController.instance;
        if (plane && plane!.colliderPlayer) plane.colliderPlayer!.enabled = false;
        CountWin(hud);
        BulletPatternSwitch.instance.Live()?.StopAllPatterns();
        var end = CameraControl.instance;
        if (Constants.won)
        {
            if (end && end!.missionComplete) end.missionComplete!.SetActive(false);
            Constants.SaveHighScore();
            var homeCanvas = btnHome ? btnHome!.GetComponent<Canvas>() : null;
            // On levels 1 to 3 the home button's canvas sorts by its own order; from level 4 it
            // sorts with its parent again.
            if (homeCanvas) homeCanvas!.overrideSorting = Constants.currentLevel.Value <= 3;
            // The star pop-up records this win a moment later; the tutorial due is the one after it.
            int completed = Math.Max(Constants.GetLevelCompleted(), Constants.currentLevel.Value);
            if (TutorialController.instance && TutorialController.instance!.CheckTutorial(completed))
            {
                arrowTutorial.Live()?.SetActive(true);
                panelDark.Live()?.SetActive(true);
            }
            ShowDropCard();
        }
        if (Constants.lose && end && end!.missionLose) end.missionLose!.SetActive(false);
        ShowLabels();
        Wallet.Commit();
        SaveKillAchievement();
        Constants.levelCompleteToday += 1;
        BattleRetry.DailyHooks();
        // Added after the first DailyHooks call, so that call runs before this battle's kills are
        // in the daily total.
        Constants.enemyDestroyedToday += Constants.totalHit.Value;
        BattleRetry.DailyHooks();
        PopupOfferController.instance.Live()?.ShowOffer();
    }

    void ShowShareHint()
    {
        if (!Add2Crystal) return;
        var fb = Constants.GetShareFbImage();
        var tw = Constants.GetShareTwitterImage();
        // One flag at 0 is enough to show the hint and both must be 1 to hide it; any other pair,
        // such as 1 and 2, leaves it as it was.
        if (fb == 0 || tw == 0) Add2Crystal!.SetActive(true);
        else if (fb == 1 && tw == 1) Add2Crystal!.SetActive(false);
    }

    void CountWin(GamePlayEventListener? hud)
    {
        var videoRevive = hud && hud!.countRewardSaveMe != 0;
        var offer = UIPopupOfferController.Current;
        var offerShown = offer && offer!.IsShown;
        if (videoRevive || offerShown || !Constants.won) return;
        Constants.countWin += 1;
        // From a count of 0, the third and fourth counted wins try the prompt and the fourth
        // resets the count, so the seventh and eighth try again.
        if (Constants.countWin >= 3 && popupRateGame && PlayerPrefs.GetInt("Rated", 0) == 0) ShowRateGame();
        if (Constants.countWin >= 4) Constants.countWin = 0;
    }

    void ShowLabels()
    {
        SetText(txtGold, Constants.currentCoin.Value.ToString(CultureInfo.InvariantCulture));
        SetText(txtCrystal, Constants.currentCrystal.Value.ToString(CultureInfo.InvariantCulture));
        SetText(txtKill, KillText(Constants.totalHit.Value, Constants.currentTotalEnemy.Value));
        SetText(txtScore, Constants.lastscore.Value.ToString(CultureInfo.InvariantCulture));
        SetText(txtBestScore, Constants.GetTotalHighScore().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The kill share as "12.5%"; a level that counted no enemies shows 0.0% rather than a division by zero.</summary>
    public static string KillText(int kills, int enemies)
    {
        // The float 100 keeps the division from truncating: 1 kill of 8 gives 12.5, where integers
        // would give 12.
        var share = enemies > 0 ? kills * 100f / enemies : 0f;
        return string.Format(CultureInfo.InvariantCulture, "{0:0.0}%", share);
    }

    /// <summary>One of the three kill achievements advances by this battle's kills.</summary>
    static void SaveKillAchievement()
    {
        var kills = Constants.totalHit.Value;
        // The claims are tested in order, so 12 gains kills only once 11 is claimed, and 13 only
        // after both; with all three claimed nothing is saved.
        if (PlayerPrefs.GetInt("claim11", 0) == 0) Constants.SaveAchievement2(11, kills, 100);
        else if (PlayerPrefs.GetInt("claim12", 0) == 0) Constants.SaveAchievement2(12, kills, 500);
        else if (PlayerPrefs.GetInt("claim13", 0) == 0) Constants.SaveAchievement2(13, kills, 1000);
    }

    public void ShowPopupRequire()
    {
        // The stored count rises by one per prompt, so prompts stop once it reaches 2.
        if (countRequireItem > 1) return;
        // The first item that has run out wins: with no rockets and no shields left, only the
        // missile text appears.
        string? text = countRocket <= 0 ? "Your Missile item has expired!\nBuy more?"
            : countSupport <= 0 ? "Your Reinforce item has expired!\nBuy more?"
            : countShield <= 0 ? "Your Shield item has expired!\nBuy more?"
            : null;
        if (text is null) return;
        PopupManager.instance.Live()?.ShowPopup("MESSAGE", text, TYPE_POPUP.NOT_ENOUGH_ITEM);
        Constants.SetShowEnoughItem(countRequireItem + 1);
        isShowRequire = true;
    }

    public void ShowRateGame()
    {
        // The draw is 0 to 100, so 51 of its 101 values pass.
        if (!isShowRequire && Constants.currentLevel.Value >= 4 && Random.Range(0, 101) <= 50 && popupRateGame) popupRateGame!.SetActive(true);
    }

    public void ShowDropCard()
    {
        // Without a row the weights are null and the count is 0, so the card panel still opens,
        // for plane 0, and the stored total stays the same.
        var row = StageRow();
        typeCard = PickCard(row?.dropCard, Random.Range(0, 101), listTypeCard, listRateCard);
        card.Live()?.SetActive(true);
        var names = LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.namePlane : null;
        var name = names is not null && typeCard < names.Count ? names[typeCard] : "";
        SetText(txtNameCard, string.Format(CultureInfo.InvariantCulture, "{0} \n<color=white>Card</color>", name));
        // The added 1 makes easyMax reachable: 2 and 4 give 2, 3 or 4 cards.
        var count = row is null ? 0 : Random.Range(row.easyMin, row.easyMax + 1);
        SetText(txtNumberCard, count.ToString(CultureInfo.InvariantCulture));
        numberCardResult = count;
        numberCard = Constants.GetCardCollectPlane(typeCard) + count;
        Constants.SetCardCollectPlane(typeCard, numberCard);
        // The cards are already stored here, so a missing image costs only the picture.
        if (!imgCardDrop) return;
        if (typeCard < listSpriteCard.Length) imgCardDrop!.spriteName = listSpriteCard[typeCard];
        imgCardDrop!.gameObject.SetActive(true);
    }

    static StageDrop? StageRow()
    {
        var stages = LoadJson.instance ? LoadJson.instance!.dropCard.stageList : null;
        // Levels count from 1 and rows from 0.
        var i = Constants.currentLevel.Value - 1;
        if (stages is not null && i >= 0 && i < stages.Count) return stages[i];
        Debug.LogWarning("WinControl: no card-drop row for level " + Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture) + "; the drop is plane 0 with no cards");
        return null;
    }

    /// <summary>
    /// The plane index of the drop for a draw <paramref name="a"/> of 0 to 100 over the weights per plane;
    /// fills the candidate and running-sum lists. No candidate, or more than four, gives plane 0.
    /// </summary>
    public static int PickCard(List<int>? weights, int a, List<int> types, List<int> sums)
    {
        // Weights 50, 0, 30, 20 give planes 0, 2, 3 with sums 50, 80, 100: a draw of 50 picks
        // plane 0, 51 picks plane 2 and 81 picks plane 3. Entries are appended without clearing,
        // so the caller must pass empty lists.
        var sum = 0;
        if (weights is not null)
            for (int i = 0; i < Math.Min(weights.Count, 12); i++)
            {
                if (weights[i] == 0) continue;
                sum += weights[i];
                types.Add(i);
                sums.Add(sum);
            }
        var k = types.Count;
        if (k == 1) return types[0];
        if (k < 2 || k > 4) return 0;
        for (int j = 0; j < k - 1; j++)
            if (a <= sums[j]) return types[j];
        // The last candidate takes every draw above the sum before it, even when the weights do
        // not add up to 100.
        return types[k - 1];
    }

    public void ShowShare()
    {
        SocialController.instance.Live()?.ScreenShot();
    }

    void Leave()
    {
        if (animResult) animResult!.enabled = true;
    }

    public void ClickRetry()
    {
        Leave();
        // A refused spend keeps the player on this screen; the battle scene loads only after a
        // successful one.
        if (!BattleRetry.TrySpend(hideRightCanvas: false)) return;
        SceneFading.FadeTo(StringManager.SCENE_GAMEPLAY);
    }

    public void ClickNextLevel()
    {
        Leave();
        SceneFading.FadeTo(StringManager.SCENE_SELECTLEVEL);
        Constants.won = false;
        Constants.lose = false;
        GamePlayEventListener.Sound(s => s.PlaySound(8));
    }

    public void ClickHome()
    {
        PauseControll.HideRightCanvas();
        Leave();
        SceneFading.FadeTo(StringManager.SCENE_MENU);
        Constants.won = false;
        Constants.lose = false;
        GamePlayEventListener.Sound(s => s.PlaySound(8));
    }

    public void ClickCaptainReskin() => Application.OpenURL(captainReskinUrl);
}
