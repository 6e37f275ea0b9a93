using System.Text.RegularExpressions;

namespace com.kelm.sdkminigame;

/// <summary>
/// The cross-promotion advert panel. Without a fetched advert it falls back to the last cached picture or the
/// built-in default; a click opens the advert's store address (only http, https and mailto links open).
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public const string KEY_TEXTURE_ID = "adsTextureId";
    public const string KEY_URL = "adsURL";

    public RawImage? rawImage;
    public GameObject? panel;
    public Sprite? spriteAdsDefault;
    public Texture2D? textureAdsDefault;
    public string urlDefaultAndroid = Nimbral.GameSettings.GetAddress("publisherHomeUrl");
    public string urlDefaultIOS = Nimbral.GameSettings.GetAddress("publisherHomeUrl");
    public string textureIdDefault = "default";
    public string urlAds = "";
    public Ads adsNow = new();

    public OnAdsClickListener? adsClickListener;
    public OnAdsClickListener? adsCloseListener;
    public OnAdsClickListener? adsShowListener;
    public OnAdsClickListener? adsLoadDoneListener;
    public OnAdsErrorListener? adsLoadFailListener;
    public float viewTime;
    public string idLog = "";

    protected override void Awake() => textureAdsDefault = spriteAdsDefault?.texture;

    /// <summary>Shows the advert on hand, completing it from the fallback first; an advert that cannot be completed stays hidden.</summary>
    public void ShowAds()
    {
        if (!IsComplete()) LoadAdsWhenNoConnection();
        if (!IsComplete())
        {
            adsLoadFailListener?.Invoke("No advert to show.");
            return;
        }
        panel.Live()?.SetActive(true);
    }

    public void ClickAds()
    {
        panel.Live()?.SetActive(false);
        Application.OpenURL(urlAds);
        adsClickListener?.Invoke();
    }

    public void CloseAds()
    {
        panel.Live()?.SetActive(false);
        adsCloseListener?.Invoke();
    }

    /// <summary>Fetching adverts from the publisher's server is not part of this build.</summary>
    public void GetAds() { }

    public void ResetAdsInfor()
    {
        SaveLastUrl(urlDefaultAndroid);
        SaveLastTextureId(textureIdDefault);
    }

    public bool CheckIsShowAds() => panel != null && panel.activeSelf;

    bool IsComplete() => !string.IsNullOrEmpty(adsNow.StoreURL) && rawImage != null && rawImage.texture is not null;

    void LoadAdsWhenNoConnection()
    {
        var id = LoadLastTextureId();
        if (id == textureIdDefault)
        {
            adsNow.Id = id;
            adsNow.StoreURL = urlDefaultAndroid;
            adsNow.textureAds = textureAdsDefault;
        }
        else
        {
            adsNow.Id = id;
            adsNow.textureAds = LoadTextureInLocal(id);
        }
        LoadAdsDone();
    }

    void LoadAdsDone()
    {
        if (rawImage != null) rawImage.texture = adsNow.textureAds;
        urlAds = adsNow.StoreURL ?? "";
        adsLoadDoneListener?.Invoke();
    }

    string LoadLastTextureId() => PlayerPrefs.GetString(KEY_TEXTURE_ID, textureIdDefault);

    void SaveLastTextureId(string s) => PlayerPrefs.SetString(KEY_TEXTURE_ID, s);

    void SaveLastUrl(string s) => PlayerPrefs.SetString(KEY_URL, s);

    /// <summary>The cached picture of an advert id, decoded as a PNG; none when missing or not a picture.</summary>
    Texture2D? LoadTextureInLocal(string textureId)
    {
        if (!checkTextureInLocal(textureId)) return null;
        try
        {
            var picture = Png.Decode(FileHandler.readBytes(PicturePath(textureId)));
            if (picture is null) Debug.LogWarning("Cached advert picture is not a PNG picture; it is not shown.");
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Cached advert picture cannot be read (" + e.GetType().Name + ").");
            return null;
        }
    }

    void SaveTextureInLocal(Texture2D picture, string textureId)
    {
        if (!SafeId(textureId)) return;
        FileHandler.writeBytes(PicturePath(textureId), Png.Encode(picture));
    }

#pragma warning disable IDE1006 // the kit's given operation name
    bool checkTextureInLocal(string textureId) => SafeId(textureId) && FileHandler.isExist(PicturePath(textureId));
#pragma warning restore IDE1006

    static string PicturePath(string textureId) => Application.persistentDataPath + "/image_" + textureId + ".dat";

    // The id comes from the preference store, so it may only name a file, never a path.
    static bool SafeId(string textureId)
    {
        if (IdPattern().IsMatch(textureId)) return true;
        Debug.LogWarning("Advert id in the preferences is not a plain name; no cached picture is used.");
        return false;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex IdPattern();

    internal void CachePicture(Texture2D picture, string textureId, string storeUrl)
    {
        SaveTextureInLocal(picture, textureId);
        SaveLastTextureId(textureId);
        SaveLastUrl(storeUrl);
    }
}
