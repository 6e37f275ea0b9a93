/*
 * Shows one friend's leaderboard entry, taking its single score number apart by decimal digits: by
 * default the last two are the plane index, the two before them the level, and the rest the score.
 * Fill writes the texts and plane picture, then SetRank sets the medal and gold mark. The board's
 * swap animation calls SetImgRank alone, which changes the medal but leaves rank and the gold mark
 * as they were. Plane and medal sprites come from DataSocial; without it the images keep the
 * sprites they had.
 */
using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>One leaderboard row: name, score split from the composite, plane picture, avatar, medal and the player's gold mark.</summary>
public sealed class ItemLeaderboardFb : Behaviour
{
    public int rank;
    public Image? imgAvatar, imgPlane, imgRank;
    public Text? txtName, txtScore, txtLevel;
    public GameObject? bgGlod;
    public string score = "", level = "", idPlane = "";
    public int lengthLevel = 2, lengthIdplane = 2;

    /// <summary>Shows one entry: the composite score splits into score, level and plane.</summary>
    public void Fill(SocialFriend entry, int place)
    {
        if (txtName) txtName!.text = entry.name;
        // Padding to five digits leaves at least one for the score, so no part is empty when
        // parsed. 1234507 gives score 123, level 45 and plane 07; zero or a negative entry becomes
        // 00000.
        var text = Math.Max(0, entry.score).ToString(CultureInfo.InvariantCulture).PadLeft(lengthLevel + lengthIdplane + 1, '0');
        score = text[..^(lengthLevel + lengthIdplane)];
        level = text.Substring(text.Length - lengthLevel - lengthIdplane, lengthLevel);
        idPlane = text[^lengthIdplane..];
        if (txtScore) txtScore!.text = int.Parse(score, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        if (txtLevel) txtLevel!.text = "LV " + int.Parse(level, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        var store = DataSocial.instance;
        if (imgPlane && store) imgPlane!.sprite = store!.getImgPlane(int.Parse(idPlane, CultureInfo.InvariantCulture));
        SetRank(place);
        GetAvatar(entry.id);
        gameObject.SetActive(true);
    }

    public void SetRank(int rank)
    {
        this.rank = rank;
        SetImgRank(rank);
        SetActiveGold();
    }

    /// <summary>Places 0 to 2 show their medal, later places none; a negative place changes nothing.</summary>
    public void SetImgRank(int rank)
    {
        if (rank < 0 || !imgRank) return;
        var medals = DataSocial.instance ? DataSocial.instance!.imgRank : [];
        if (rank <= 2)
        {
            imgRank!.gameObject.SetActive(true);
            if (rank < medals.Length) imgRank.sprite = medals[rank];
        }
        else imgRank!.gameObject.SetActive(false);
    }

    public void SetActiveGold()
    {
        // rankNow starts at 99, beyond the ten rows, so no row is marked until a real rank is set.
        bgGlod.Live()?.SetActive(rank == ParaSocial.rankNow);
    }

    /// <summary>Downloads that user's picture into the row.</summary>
    public void GetAvatar(string id)
    {
        if (isActiveAndEnabled) StartCoroutine(Download(id));
    }

    IEnumerator Download(string id)
    {
        WebResponse? reply = null;
        if (!SocialController.RequestPicture(id, r => reply = r)) yield break;
        while (reply is null) yield return null;
        var picture = reply.isSuccess ? Png.Decode(reply.bytes) : null;
        // Checked after the wait, when the image may be gone; a failed reply leaves the current
        // picture in place.
        if (picture is null || !imgAvatar) yield break;
        imgAvatar!.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), Vector2.zero);
    }
}
