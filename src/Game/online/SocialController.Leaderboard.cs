using System.Collections;
using System.Globalization;
using com.kelm.sdkminigame;
using static Nimbral.Ui;

namespace Nimbral;

#pragma warning disable IDE1006 // the result handlers keep the names the leaderboard screens give them

// The social best score, the friends' leaderboard, the loading overlay and the profile picture.
public partial class SocialController : IBestScoreHandler, ILeaderBoardHandler
{
    public GameObject? panelLeaderBoard, panelLoading;
    public bool checkLeaderboardNormal, checkLeaderboardSpecial;

    /// <summary>Stores the composite best score: the score, then the level and the plane as two digits each.</summary>
    public void SetScore(int score, int idPlane, int level)
    {
        var text = score.ToString(CultureInfo.InvariantCulture) + TwoDigits(level) + TwoDigits(idPlane);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var composite)) DataSocial.SetScoreSocial(composite);
        else Debug.LogWarning("Social: the composite best score does not fit and is not stored.");
    }

    /// <summary>The score part of the social best score, or −1 while none is held.</summary>
    public int GetBestScoreReal() => ParaSocial.highScore < 999 ? -1 : ParaSocial.highScore / 10000;

    public void GetBestScoreFB() => SocialNetwork.GetBestScore(ParaSocial.id_fb, this);

    public void CallBackGetBestScore_done(int score)
    {
        if (score > ParaSocial.highScore) ParaSocial.highScore = score;
    }

    public void CallBackGetBestScore_error(string message) => GameToast.Show(CONNECTION_ERROR);

    public void GetLeaderBoardNormal()
    {
        checkLeaderboardNormal = true;
        OpenPanelLoading();
        SocialNetwork.GetLeaderBoard(this);
    }

    public void GetleaderBoardSpecial()
    {
        checkLeaderboardSpecial = ParaSocial.checkLeaderBoardSpecial = true;
        OpenPanelLoading();
        SocialNetwork.GetLeaderBoard(this);
    }

    /// <summary>Rows arrive best first; the player's row is the one with the player's network id.</summary>
    public void FillLeaderBoard(IReadOnlyList<SocialFriend> rows)
    {
        checkLeaderboardNormal = checkLeaderboardSpecial = ParaSocial.checkLeaderBoardSpecial = false;
        ClosePanelLoading();
        var ordered = rows.OrderByDescending(r => r.score).Take(ParaSocial.MAXI_ITEM).ToList();
        var mine = ordered.FindIndex(r => r.id.Length > 0 && r.id == ParaSocial.id_fb);
        ParaSocial.rankNow = mine < 0 ? 99 : mine;
        // Shown first: the panel's rows are gathered when it first wakes.
        Show(panelLeaderBoard, true);
        var board = panelLeaderBoard ? panelLeaderBoard!.GetComponent<HandlePanelLeaderBoard>() : null;
        board.Live()?.Fill(ordered);
        ParaSocial.rankCurrPlayer = ParaSocial.rankNow;
    }

    public void CallBackLeaderBoardCancel() => LeaderBoardFailed();
    public void CallBackLeaderBoardError(string message) => LeaderBoardFailed();

    void LeaderBoardFailed()
    {
        ParaSocial.checkLeaderBoardSpecial = checkLeaderboardNormal = false;
        ClosePanelLoading();
        GameToast.Show(CONNECTION_ERROR);
    }

    public void ClosePanelLeadboard() => Show(panelLeaderBoard, false);

    public void OpenPanelLoading() => Show(panelLoading, true);

    /// <summary>Hides the overlay and cancels its automatic close.</summary>
    public void ClosePanelLoading()
    {
        LoadingSocial.instance.Live()?.StopClose();
        if (Shown(panelLoading)) panelLoading!.SetActive(false);
    }

    /// <summary>Downloads the player's picture, shows it in the info panel and caches it on disk.</summary>
    public void GetAvatarSocial(string id) => StartCoroutine(DownloadAvatar(id));

    IEnumerator DownloadAvatar(string id)
    {
        WebResponse? reply = null;
        if (!RequestPicture(id, r => reply = r)) yield break;
        while (reply is null) yield return null;
        var picture = reply.isSuccess ? Png.Decode(reply.bytes) : null;
        if (picture is null) { Debug.LogWarning("Social: the profile picture did not come."); yield break; }
        avatarFB = picture;
        var info = PanelInfo.instance;
        if (info && info!.imgAvatar && info.imgAvatar!.texture is not null)
        {
            info.imgAvatar.texture = picture;
            info.imgAvatar.enabled = true;
        }
        try { FileHandler.writeBytes(AvatarFile, Png.Encode(picture)); }
        catch (Exception e) { Debug.LogWarning("Social: the profile picture could not be cached (" + e.Message + ")."); }
    }

    /// <summary>The cached file name of the player's picture, under the persistent data folder.</summary>
    public static string AvatarFile => Application.persistentDataPath + ParaSocial.URL_SAVE_IMG + ".dat";

    /// <summary>Asks for a user's large picture; an id that is not a plain network id asks for nothing.</summary>
    public static bool RequestPicture(string id, Action<WebResponse> done)
    {
        // The id comes from the network: only letters, digits, '-' and '_' may reach the address.
        if (string.IsNullOrEmpty(id) || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            Debug.LogWarning("Social: a picture was asked for an unusable user id.");
            return false;
        }
        WebRequests.GetImage(ParaSocial.URL1FB + id + ParaSocial.URL2FB, done);
        return true;
    }

    /// <summary>Offline, shows the cached picture in the info panel.</summary>
    public void LoadTextureInLocalSocial()
    {
        if (SDKManager.instance != null && SDKManager.instance.CheckNetwork()) return;
        if (!FileHandler.isExist(AvatarFile)) return;
        Texture2D? picture;
        try { picture = Png.Decode(FileHandler.readBytes(AvatarFile)); }
        catch (Exception e) { Debug.LogWarning("Social: the cached picture could not be read (" + e.Message + ")."); return; }
        if (picture is null) { Debug.LogWarning("Social: the cached picture is not a picture."); return; }
        var info = PanelInfo.instance;
        if (!info || !info!.imgAvatar) return;
        info.imgAvatar!.texture = picture;
        info.imgAvatar.enabled = true;
    }
}

#pragma warning restore IDE1006
