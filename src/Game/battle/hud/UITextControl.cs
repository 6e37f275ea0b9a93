using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>
/// The HUD's texts (score, kills, level, item stocks), the side of the item panel, the VIP badge and the
/// kill-streak bonus paid when a coin is credited at 10, 20, 30, 40 or 60 kills.
/// </summary>
public partial class UITextControl : Behaviour, IHudTextControl
{
    public static UITextControl? instance;
    public Button? leftHand, rightHand;
    public RectTransform? panelControl;
    public string activeControl = "", notActiveControl = "";
    public RectTransform? leftPos, rightPos;
    // Nothing in the battle shows this tip; the controller only hides it when there is one.
    [OptionalWiring] public GameObject? panelTipUpgrade;
    public GameObject? vipCard;
    public Text? scoreTxt;
    public Text? hitTxt;
    public Text? rocketTxt, supportTxt, shieldTxt;
    public GameObject? popupEnoughItem;
    public Text? levelTxt;
    public Vector3 scaler = new(1.6f, 1.6f, 1.6f);
    public int counter1;
    public int counter2;
    public int level;
    public WaitForSeconds? waitRestoreText;

    /// <summary>The scene's text controller, made when a battle has none.</summary>
    public static UITextControl Instance
    {
        get
        {
            if (!instance) instance = FindObjectOfType<UITextControl>().Live() ?? new GameObject("UITextControl").AddComponent<UITextControl>();
            return instance!;
        }
    }

    protected override void Awake()
    {
        instance = this;
        HudText.instance = this;
        waitRestoreText = new WaitForSeconds(0.1f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (ReferenceEquals(HudText.instance, this)) HudText.instance = null;
    }

    protected override void Start()
    {
        if (leftHand && rightHand && Constants.currentLevel.Value != 1)
        {
            var left = PlayerPrefs.GetInt("Control", 1) == 1;
            PlaceItemPanel(left, leftHand!, rightHand!, panelControl, leftPos, rightPos, activeControl, notActiveControl);
        }
        level = Constants.currentLevel.Value;
        Wallet.Load();
        if (levelTxt) levelTxt!.text = level.ToString(CultureInfo.InvariantCulture);
        if (scoreTxt)
        {
            scoreTxt!.text = "000 000 000";
            Show(hitTxt, Constants.hit);
            Show(rocketTxt, Constants.totalRocketClick.Value);
            Show(supportTxt, Constants.totalSupportClick.Value);
            Show(shieldTxt, Constants.totalShieldClick.Value);
        }
        if (Constants.GetX2Gold() == 1 && vipCard) vipCard!.SetActive(true);
    }

    /// <summary>Marks the chosen hand and puts the item panel on that side (the pause panel does the same).</summary>
    internal static void PlaceItemPanel(bool left, Component leftButton, Component rightButton, RectTransform? panel,
        RectTransform? leftPos, RectTransform? rightPos, string active, string notActive)
    {
        SetSprite(leftButton, left ? active : notActive);
        SetSprite(rightButton, left ? notActive : active);
        var parent = left ? leftPos : rightPos;
        if (!panel || !parent) return;
        panel!.SetParent(parent, false);
        panel.anchoredPosition = Vector2.zero;
    }

    internal static void SetSprite(Component? target, string sprite)
    {
        var image = target ? target!.GetComponent<Image>() : null;
        if (image) image!.spriteName = sprite;
    }

    static void Show(Text? label, int value)
    {
        if (label) label!.SetNumber(value);
    }

    // The labels take the numbers and write them out when they are drawn: a kill makes no string in a frame.
    static readonly Func<int, string> scoreText = Constants.ScoreText;

    public void ShowScoreText(int score)
    {
        if (scoreTxt) scoreTxt!.SetNumber(score, scoreText);
    }

    public void ShowHitText(int hit) => Show(hitTxt, hit);

    /// <summary>The kill-streak bonus; one 25-point and one 50-point bonus per cycle of the kill count.</summary>
    public void CheckHitReward()
    {
        var hit = Constants.hit;
        if (hit == 10 && counter1 == 0)
        {
            Constants.AddScore(25);
            counter1++;
            Pop();
        }
        else if (hit is 20 or 30 or 40 or 60 && counter2 == 0)
        {
            Constants.AddScore(50);
            counter2++;
            Pop();
        }
        else if (hit > 60)
        {
            counter1 = 0;
            counter2 = 0;
            Constants.hit = 0;
            Pop();
        }
    }

    void Pop()
    {
        if (hitTxt) hitTxt!.transform.localScale = scaler;
        if (scoreTxt) scoreTxt!.transform.localScale = scaler;
        StartCoroutine(RestoreText());
    }

    IEnumerator RestoreText()
    {
        yield return waitRestoreText;
        if (hitTxt) hitTxt!.transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
        if (scoreTxt) scoreTxt!.transform.localScale = Vector3.one;
    }

    public void CloseTipUpgrade()
    {
        panelTipUpgrade.Live()?.SetActive(false);
    }

    public void GoUpgrade()
    {
        Constants.isShowUpgrade = true;
        SceneManager.LoadScene(StringManager.SCENE_MENU);
    }

    public void ClickWin() => Constants.won = true;

    public void ClickLose() => Constants.lose = true;
}
