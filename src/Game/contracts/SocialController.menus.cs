using System.Collections;

namespace Nimbral;

/// <summary>The social controller's panels and start-up steps as the hangar and the level map reach them.</summary>
public partial class SocialController
{
    public bool checkActiveSceneGift;
    public GameObject? panelChoseShareFeed;
    public GameObject? panelShareShootScreen;
    public GameObject? panelShareTwitter;
    public GameObject? panelLeaderBoard;
    public GameObject? panelLoading;
    public GameObject? panelInviteFriendsRandom;
    public GameObject? popupReward;

    public void ChoseShare() { }
    public int GetBestScoreReal() => 0;
    public IEnumerator SendGiftStart() { yield break; }
    public void InviteRandomClose() { }
    public void OpenPanelLoading() { }
    public void ClosePanelLoading() { }
}
