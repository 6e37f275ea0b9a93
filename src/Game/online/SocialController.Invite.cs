/*
 * Takes friend invitations from the request to the reward, and pays for a liked page. An offer
 * calls AskInviteList, which raises inviteListAsked and the loading overlay; FillInviteList or
 * CallBackInviteListError brings the answer, and that flag decides whether the answer may change
 * what is on screen. FillInviteList builds rows whose toggles edit listInviteFriendsRandom, the
 * ids InviteRandom sends. invite_random_done then chooses the payment by Constants.TypeTabTop and,
 * for energy, by the number of ids in that list, so the list must stay filled until the reply is
 * handled.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

#pragma warning disable IDE1006 // the invite buttons and result handlers keep the names the invite screens give them

// Inviting friends, and the like check's answers.
public partial class SocialController : IInviteDialogHandler, IInviteRandomHandler, IInviteListHandler, ILikeHandler
{
    public const string INVITE_MESSAGE = "Come and fly with me in Nimbral!";
    public const int LIKE_CRYSTALS = 10;

    public GameObject? panelInviteFriendsRandom;
    public Transform? ScoreScrollListInviteRandom;
    /// <summary>The row template the invite list is filled with.</summary>
    public GameObject? itemInviteTemplate;
    public readonly List<string> listInviteFriendsRandom = new();
    public readonly List<Toggle> listToggleInviteFriendsRandom = new();
    public readonly List<ItemInviteRandom> _listItemInvite = new();
    public readonly List<GameObject> _listObjItemInvite = new();

    public void btInviteFB() => SocialNetwork.InviteDialog(INVITE_MESSAGE, this);

    public void GetListInviteRandom() => SocialNetwork.GetInviteList(this);

    // Set while an offer waits behind the loading overlay for the friends to invite.
    bool inviteListAsked;

    /// <summary>The invite offer's request: the loading overlay until the friend list comes, then the list to choose from.</summary>
    public void AskInviteList()
    {
        // Raised before the request goes out, so that even an answer delivered inside the call
        // finds it and takes the overlay down.
        inviteListAsked = true;
        OpenPanelLoading();
        GetListInviteRandom();
    }

    public void CallBackInviteListError(string message)
    {
        // A request made through GetListInviteRandom alone leaves the flag down, and its failure
        // then passes without a toast.
        if (!inviteListAsked) return;
        inviteListAsked = false;
        Failed();
    }

    /// <summary>One row per friend, its toggle reporting the choice.</summary>
    public void FillInviteList(IReadOnlyList<SocialFriend> rows)
    {
        // The rows and the chosen ids go together: an id left over from the old rows would still
        // be sent and counted for energy.
        foreach (var old in _listObjItemInvite) Destroy(old);
        _listObjItemInvite.Clear();
        _listItemInvite.Clear();
        listToggleInviteFriendsRandom.Clear();
        listInviteFriendsRandom.Clear();
        if (!itemInviteTemplate || !ScoreScrollListInviteRandom) return;
        foreach (var friend in rows)
        {
            var go = Instantiate(itemInviteTemplate!, ScoreScrollListInviteRandom);
            // Rows are placed by hand, the first at y = -40 and each next one 76 lower; with two
            // rows already listed, the third lands at -40 - 76 * 2 = -192.
            if (go.transform is RectTransform rt) rt.anchoredPosition = new Vector2(0, -40 - 76 * _listObjItemInvite.Count);
            go.SetActive(true);
            var row = go.GetComponent<ItemInviteRandom>();
            if (!row) continue;
            if (row!.name) row.name!.text = friend.name;
            _listObjItemInvite.Add(go);
            _listItemInvite.Add(row);
            if (!row.btToggle) continue;
            var id = friend.id;
            // Taps and SetAllToggles both reach the id list through this listener, so the list
            // follows the toggles without being edited elsewhere while the panel is open.
            row.btToggle!.onValueChanged.AddListener(on => AddToListInviteRandom(id, on));
            listToggleInviteFriendsRandom.Add(row.btToggle);
        }
        // Without a waiting offer the rows are only refreshed; with one, the panel opens even when
        // no friend came.
        if (!inviteListAsked) return;
        inviteListAsked = false;
        ClosePanelLoading();
        Show(panelInviteFriendsRandom, true);
    }

    public void AddToListInviteRandom(string id, bool status)
    {
        // An id is held once at most, because the energy reward multiplies the count: the same
        // friend listed twice would pay 10 instead of 5.
        if (status) { if (!listInviteFriendsRandom.Contains(id)) listInviteFriendsRandom.Add(id); }
        else listInviteFriendsRandom.Remove(id);
    }

    public void AddAllInviteRandom() => SetAllToggles(true);
    public void RemoveAllInviteRandom() => SetAllToggles(false);

    void SetAllToggles(bool on)
    {
        foreach (var toggle in listToggleInviteFriendsRandom) if (toggle) toggle.isOn = on;
    }

    public void InviteRandomClose()
    {
        // Toggles first, while their rows still listen; the chosen ids are then cleared outright, so a closed
        // list never pays again for friends chosen before.
        RemoveAllInviteRandom();
        Show(panelInviteFriendsRandom, false);
        listInviteFriendsRandom.Clear();
    }

    /// <summary>
    /// Sends a copy, so toggles changed while the request is under way do not alter the ids handed
    /// over.
    /// </summary>
    public void InviteRandom() => SocialNetwork.InviteFriends(INVITE_MESSAGE, listInviteFriendsRandom.ToList(), this);

    public void invite_random_done()
    {
        CommonSuccess();
        Constants.socialFriendInviteToday++;
        var kind = Constants.TypeTabTop;
        // A payment needs both the matching tab and that kind's flag still at 0. Energy grows with
        // the choice, so three friends pay 5 * 3 = 15, while gold and crystals are flat sums.
        if (kind == RewardedAdsType.ENERGY && Constants.GetInviteEnergy() == 0)
        {
            var energy = 5 * listInviteFriendsRandom.Count;
            Wallet.AddEnergy(energy);
            InviteRewarded(energy.ToString(CultureInfo.InvariantCulture) + " energies received !", "InviteEnergy");
        }
        else if (kind == RewardedAdsType.GOLD && Constants.GetInviteGold() == 0)
        {
            Wallet.AddGold(500);
            InviteRewarded("500 gold received !", "InviteG");
        }
        else if (kind == RewardedAdsType.CRYSTAL && Constants.GetInviteCrystal() == 0)
        {
            Wallet.AddCrystal(5);
            InviteRewarded("5 crystals received !", "InviteCrystal");
        }
    }

    static void InviteRewarded(string toast, string flag)
    {
        // The caller has credited the wallet by now, so the menu text is refreshed after the
        // change.
        MenuEventListener.instance.Live()?.UpdateText();
        GameToast.Show(toast);
        PlayerPrefs.SetInt(flag, 1);
    }

    public void invite_random_cancel()
    {
        // The list panel stays open with its choices, so the player can send again;
        // invite_random_error hides it instead.
        GameToast.Show("Connect Error!");
        ClosePanelLoading();
    }

    public void invite_random_error(string message)
    {
        Show(panelInviteFriendsRandom, false);
        ClosePanelLoading();
    }

    public void CallBackInviteDone()
    {
        MissionUpdate();
        ClosePanelLoading();
        GameToast.Show("Invite Successful!");
    }

    public void CallBackInviteCancel() => Failed();
    public void CallBackInviteError(string message) => Failed();

    /// <summary>Ten crystals, once ever, for liking the studio's page.</summary>
    public void CallBackLikeDone()
    {
        if (Constants.GetLikedFacebook() == 1) return;
        Wallet.AddCrystal(LIKE_CRYSTALS);
        // One screen is refreshed, the menu first; the level selection is tried only when there is
        // no menu.
        if (MenuEventListener.instance) MenuEventListener.instance!.UpdateText();
        else if (SelectLevelControl.instance) SelectLevelControl.instance!.UpdateText();
        GameToast.Show("Like successful ! 10 crystals received");
        Constants.SetLikedFacebook();
        Constants.SaveAchievement1(14);
        TestLike.instance.Live()?.CheckLiked();
    }

    public void CallBackLikeNotDone() => GameToast.Show("Like not done ! try again");
    public void CallBackLikeError() => GameToast.Show("Like error ! try again");
}

#pragma warning restore IDE1006
