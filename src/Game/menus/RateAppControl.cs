namespace Nimbral;

/// <summary>The rate-the-game prompt: rate opens the store page once and for all; later only hides it.</summary>
public partial class RateAppControl : Behaviour
{
    /// <summary>The store page of this game (a setting of the build).</summary>
    public string storeUrl = "https://play.google.com/store/apps/details?id=" + Application.identifier;

    public void Rate()
    {
        PlayerPrefs.SetInt("Rated", 1);
        gameObject.SetActive(false);
        Application.OpenURL(storeUrl);
    }

    public void Later() => gameObject.SetActive(false);
}
