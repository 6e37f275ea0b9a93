namespace Nimbral;

/// <summary>The title screen: tap to play, the quit dialog, the tips and slogans, and a dated one-time crystal gift.</summary>
public sealed class LobbyController : Behaviour
{
    public static LobbyController? instance;

    public GameObject? quitPanel;
    public Button? yes;
    public Button? no;
    public Button? tapToPlay;
    public Button? btnReceiveVN;
    public GameObject? happyVietNam;
    public DateTime dateTimeMin;
    public DateTime dateTimeMax;
    public AudioSource? audio;

    protected override void Awake()
    {
        instance = this;
        audio = GetComponent<AudioSource>();
        Application.targetFrameRate = 60;
        yes?.onClick.AddListener(YesClick);
        no?.onClick.AddListener(NoClick);
        tapToPlay?.onClick.AddListener(TapToPlay);
        btnReceiveVN?.onClick.AddListener(ClickReceiveVietNam);
    }

    protected override void Start()
    {
        if (SoundController.instance) SoundController.instance!.PlaySound(8);
        dateTimeMin = new DateTime(2017, 9, 1, 0, 0, 0);
        dateTimeMax = new DateTime(2017, 9, 4, 0, 0, 0);
        Constants.listTip = StringManager.Tips;
        Constants.listSlogan = StringManager.Slogans;
        var now = Clock.Now;
        if (now >= dateTimeMin && now <= dateTimeMax && Constants.GetReceiveVietNam() == 0 && happyVietNam)
            happyVietNam!.SetActive(true);
    }

    public void TapToPlay()
    {
        LoadingScreen.SCENE = "Menu";
        SceneManager.LoadScene("Loading");
    }

    public void YesClick()
    {
        if (quitPanel) quitPanel!.SetActive(false);
        Application.Quit();
    }

    public void NoClick()
    {
        if (quitPanel) quitPanel!.SetActive(false);
    }

    public void ClickReceiveVietNam()
    {
        Click();
        Wallet.AddCrystal(200);
        Constants.SetReceiveVietNam(1);
        if (happyVietNam) happyVietNam!.SetActive(false);
    }

    public void CloseVietNam()
    {
        if (happyVietNam) happyVietNam!.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Click();
            if (happyVietNam && happyVietNam!.activeSelf) CloseVietNam();
            else if (quitPanel) quitPanel!.SetActive(true);
        }
        // A developer's reset of all saved progress: only with the developer setting on, never for a player.
        if (Input.GetKeyDown(KeyCode.F5) && DeveloperSettings.ResetKey())
        {
            Debug.LogWarning("Lobby: developer reset (F5): every saved value is deleted.");
            PlayerPrefs.DeleteAll();
        }
    }

    void Click()
    {
        if (audio) audio!.PlayOneShot(audio.clip);
    }
}
