/*
 * Wires the title screen's buttons in Awake, then in Start publishes the tips and slogans and
 * decides whether the dated gift panel opens. Play hands a scene name to LoadingScreen through its
 * static field and loads the loading scene, which also reads the tips published here. Update
 * watches for Escape, which closes the gift panel or opens the quit dialog, and for the developer
 * reset key.
 */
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
        yes.Live()?.onClick.AddListener(YesClick);
        no.Live()?.onClick.AddListener(NoClick);
        tapToPlay.Live()?.onClick.AddListener(TapToPlay);
        btnReceiveVN.Live()?.onClick.AddListener(ClickReceiveVietNam);
    }

    protected override void Start()
    {
        SoundController.instance.Live()?.PlaySound(8);
        dateTimeMin = new DateTime(2017, 9, 1, 0, 0, 0);
        dateTimeMax = new DateTime(2017, 9, 4, 0, 0, 0);
        // LoadingScreen picks its random tip from this list and leaves its tip label alone while
        // the list is null, so it is filled before the player can tap to play.
        Constants.listTip = StringManager.Tips;
        Constants.listSlogan = StringManager.Slogans;
        var now = Clock.Now;
        // Both ends count: midnight at the start of 4 September still qualifies, one second later
        // does not. The saved flag must still be 0.
        if (now >= dateTimeMin && now <= dateTimeMax && Constants.GetReceiveVietNam() == 0 && happyVietNam)
            happyVietNam!.SetActive(true);
    }

    public void TapToPlay()
    {
        // Set before the load, because LoadingScreen reads it as soon as it starts.
        LoadingScreen.SCENE = "Menu";
        SceneManager.LoadScene("Loading");
    }

    public void YesClick()
    {
        quitPanel.Live()?.SetActive(false);
        Application.Quit();
    }

    public void NoClick()
    {
        quitPanel.Live()?.SetActive(false);
    }

    public void ClickReceiveVietNam()
    {
        Click();
        Wallet.AddCrystal(200);
        // The saved 1 keeps Start from opening the panel again; closing it without claiming saves
        // nothing, so it can return on a later start within the dates.
        Constants.SetReceiveVietNam(1);
        happyVietNam.Live()?.SetActive(false);
    }

    public void CloseVietNam()
    {
        happyVietNam.Live()?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Click();
            // An open gift panel takes the key first, so reaching the quit dialog from there needs
            // a second press.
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
