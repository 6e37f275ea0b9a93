namespace Nimbral;

/// <summary>
/// The rate-the-game prompt of the battle scene: every third battle of a run asks, until the player has rated once;
/// rating opens this game's store page, later only hides the prompt.
/// </summary>
public sealed class RateAppControl : Behaviour
{
    public static RateAppControl? instance;

    public const string PREF_RATED = "Rated";
    const int ASK_EVERY = 3;

    public GameObject? popup;
    public Button? btnRate, btnLater;

    /// <summary>This game's page in the store (the desktop opens only http and https links).</summary>
    public string storeUrl = "https://play.google.com/store/apps/details?id=" + Application.identifier;

    protected override void Awake()
    {
        instance = this;
        btnRate.Live()?.onClick.AddListener(Rate);
        btnLater.Live()?.onClick.AddListener(Later);
        if (SceneManager.GetActiveScene().name != StringManager.SCENE_GAMEPLAY || PlayerPrefs.GetInt(PREF_RATED, 0) != 0) return;
        Constants.countRateGame++;
        if (Constants.countRateGame < ASK_EVERY) return;
        popup.Live()?.SetActive(true);
        Constants.countRateGame = 0;
    }

    public void Rate()
    {
        PlayerPrefs.SetInt(PREF_RATED, 1);
        popup.Live()?.SetActive(false);
        Application.OpenURL(storeUrl);
    }

    public void Later()
    {
        popup.Live()?.SetActive(false);
    }
}
