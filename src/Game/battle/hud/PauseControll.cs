/*
 * Drives the battle's pause panel: Awake finds the button images, Start binds the buttons and
 * shows the saved settings, and the handlers then leave the pause or change a setting. A pause is
 * held in shared state, Time.timeScale, AudioListener.pause and Constants.isGamePaused, which
 * resuming or quitting the battle sets back together. Enabling the panel also stops the map and
 * disabling it lets the map move again. Settings are kept in PlayerPrefs, while retry depends on
 * BattleRetry to take the energy first.
 */
namespace Nimbral;

#pragma warning disable IDE1006 // the handlers keep the names the panel's buttons are bound to

/// <summary>The battle's pause panel: resume, retry for the level's energy, quit behind a confirmation, and four settings.</summary>
public partial class PauseControll : Behaviour
{
    public Button? close, resume, retry, quit;
    public Button? sound, vibration;
    public Button? leftHand, rightHand;
    public Button? yes, no;
    /// <summary>
    /// Sprite names for the two control-type buttons. The digit is the button's, not the saved
    /// type, which is 0 for the first button and 1 for the second.
    /// </summary>
    public string controlEnable1 = "", controlDisable1 = "", controlEnable2 = "", controlDisable2 = "";
    public GameObject? quitPanel;
    /// <summary>
    /// Used for the vibration button as well as the sound button.
    /// </summary>
    public string soundOn = "", soundOff = "";
    public RectTransform? panelControl;
    public string activeControl = "", notActiveControl = "";
    public RectTransform? leftPos, rightPos;
    public Button? controlType1, controlType2;
    // The images of `sound`, `vibration`, `leftHand` and `rightHand`, found when the panel starts.
    [OptionalWiring] public Image? imgSound, imgVibration, imgLeftHand, imgRightHand;

    protected override void Awake()
    {
        // Looked up in Awake because Start already sets their sprites; a missing button leaves
        // null, which SetImage skips.
        imgSound = sound ? sound!.GetComponent<Image>() : null;
        imgVibration = vibration ? vibration!.GetComponent<Image>() : null;
        imgLeftHand = leftHand ? leftHand!.GetComponent<Image>() : null;
        imgRightHand = rightHand ? rightHand!.GetComponent<Image>() : null;
    }

    protected override void Start()
    {
        close.Live()?.onClick.AddListener(closeClick);
        controlType1.Live()?.onClick.AddListener(ControlType1Click);
        controlType2.Live()?.onClick.AddListener(ControlType2Click);
        resume.Live()?.onClick.AddListener(resumeClick);
        retry.Live()?.onClick.AddListener(retryClick);
        quit.Live()?.onClick.AddListener(quitClick);
        yes.Live()?.onClick.AddListener(yesClick);
        no.Live()?.onClick.AddListener(noClick);
        leftHand.Live()?.onClick.AddListener(LeftHandActive);
        rightHand.Live()?.onClick.AddListener(RightHandActive);

        // With nothing saved yet, vibration counts as off and sound as on.
        SetImage(imgVibration, PlayerPrefs.GetInt("Vibration", 0) == 1 ? soundOn : soundOff);
        SetImage(imgSound, PlayerPrefs.GetInt("sound", 1) == 1 ? soundOn : soundOff);
        var left = PlayerPrefs.GetInt("Control", 1) == 1;
        SetImage(imgLeftHand, left ? activeControl : notActiveControl);
        SetImage(imgRightHand, left ? notActiveControl : activeControl);
        // Any saved value but 0 counts as type 1, which is also the default.
        if (PlayerPrefs.GetInt("ControlType", 1) != 0) ShowControlType(1);
        else ShowControlType(0);
    }

    protected override void OnEnable() => Constants.isMoveMap = false;

    protected override void OnDisable()
    {
        Constants.isMoveMap = true;
        // Closed here so that the next pause does not open with the confirmation still showing.
        quitPanel.Live()?.SetActive(false);
    }

    static void SetImage(Image? image, string sprite)
    {
        if (image) image!.spriteName = sprite;
    }

    /// <summary>Lifts the audio pause only while the player's sound setting is on.</summary>
    static void UnpauseAudio()
    {
        if (PlayerPrefs.GetInt("sound", 1) == 1) AudioListener.pause = false;
    }

    /// <summary>
    /// Deactivating the panel runs OnDisable, so the handlers that call this need not release the
    /// map themselves.
    /// </summary>
    void Hide() => gameObject.SetActive(false);

    public void resumeClick()
    {
        UnpauseAudio();
        Hide();
        Time.timeScale = 1f;
        Constants.isGamePaused = false;
    }

    public void closeClick()
    {
        quitPanel.Live()?.SetActive(false);
        Hide();
        // When time was not stopped, closing only hides the panel and leaves the audio and the
        // pause flag as they are.
        if (Time.timeScale != 0f) return;
        Time.timeScale = 1f;
        UnpauseAudio();
        Constants.isGamePaused = false;
    }

    public void quitClick()
    {
        quitPanel.Live()?.SetActive(true);
        // Set again because the panel can be open without them: OnApplicationPause does not set
        // isGamePaused, and soundClick may have lifted the audio pause.
        AudioListener.pause = true;
        Constants.isGamePaused = true;
    }

    /// <summary>
    /// Answering no goes straight back to the battle, not to the pause panel.
    /// </summary>
    public void noClick()
    {
        UnpauseAudio();
        quitPanel.Live()?.SetActive(false);
        Hide();
        Constants.isGamePaused = false;
        Time.timeScale = 1f;
    }

    public void yesClick()
    {
        EndBattle();
        // Without a fader (a battle started on its own) the player still leaves for the menu.
        SceneFading.FadeTo(StringManager.SCENE_MENU);
        // The stop must come before track 8 starts, or it would silence that track too.
        GamePlayEventListener.Sound(s => s.StopAllSound());
        GamePlayEventListener.Sound(s => s.PlaySound(8));
    }

    /// <summary>
    /// A battle left for the hangar before its end: the wallet it gathered is saved and the pause is lifted, so the
    /// hangar runs at full time with its countdowns and its Fight.
    /// </summary>
    internal static void EndBattle()
    {
        Constants.ResetAll();
        Wallet.Commit();
        HideRightCanvas();
        Time.timeScale = 1f;
        Constants.isGamePaused = false;
        UnpauseAudio();
    }

    public void retryClick()
    {
        // On false nothing was spent, so the panel stays open and the battle stays paused.
        if (!BattleRetry.TrySpend(hideRightCanvas: true)) return;
        SceneManager.LoadScene(StringManager.SCENE_GAMEPLAY);
        // The time scale outlives a scene load, so without this the new battle would start frozen.
        Time.timeScale = 1f;
        if (AudioListener.pause) UnpauseAudio();
        Hide();
    }

    internal static void HideRightCanvas()
    {
        var hud = GamePlayEventListener.instance;
        if (hud && hud!.RightCanvas) hud.RightCanvas!.SetActive(false);
    }

    public void soundClick()
    {
        if (AudioListener.pause)
        {
            AudioListener.pause = false;
            SetImage(imgSound, soundOn);
            PlayerPrefs.SetInt("sound", 1);
        }
        else
        {
            AudioListener.pause = true;
            SetImage(imgSound, soundOff);
            PlayerPrefs.SetInt("sound", 0);
        }
    }

    public void vibrationClick()
    {
        var on = PlayerPrefs.GetInt("Vibration", 0) == 1;
        // `on` is the state before the click, so both lines choose the opposite: a saved 1 becomes
        // 0 and shows soundOff.
        PlayerPrefs.SetInt("Vibration", on ? 0 : 1);
        SetImage(imgVibration, on ? soundOff : soundOn);
    }

    public void LeftHandActive() => ChooseHand(true);

    public void RightHandActive() => ChooseHand(false);

    void ChooseHand(bool left)
    {
        SetImage(imgLeftHand, left ? activeControl : notActiveControl);
        SetImage(imgRightHand, left ? notActiveControl : activeControl);
        // Left is saved as 1 and right as 2, the values Start reads. Saving comes before the check
        // below, so the choice is kept even when the controls cannot be moved.
        PlayerPrefs.SetInt("Control", left ? 1 : 2);
        var parent = left ? leftPos : rightPos;
        if (!panelControl || !parent) return;
        // With false the panel keeps its local placement under the new parent instead of its place
        // on screen; the zero position then puts it on its anchor there.
        panelControl!.SetParent(parent, false);
        panelControl.anchoredPosition = Vector2.zero;
    }

    /// <summary>
    /// The types count from 0, so the first button chooses 0 and the second 1.
    /// </summary>
    public void ControlType1Click() => ChooseControlType(0);

    public void ControlType2Click() => ChooseControlType(1);

    void ChooseControlType(int type)
    {
        ShowControlType(type);
        PlayerPrefs.SetInt("ControlType", type);
    }

    /// <summary>
    /// Start calls this directly to apply the saved type without writing it back; ChooseControlType
    /// adds the saving. One button gets its enabled sprite and the other its disabled one.
    /// </summary>
    void ShowControlType(int type)
    {
        UITextControl.SetSprite(controlType1, type == 0 ? controlEnable1 : controlDisable1);
        UITextControl.SetSprite(controlType2, type == 0 ? controlDisable2 : controlEnable2);
        Constants.controlType = type;
    }
}
