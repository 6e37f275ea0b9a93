using System.Collections;

namespace Nimbral;

/// <summary>A small lobby pop-up that opens itself and closes 4 s later.</summary>
public sealed class PopUpLobby : Behaviour
{
    protected override void Awake() => transform.localScale = Vector3.one * 0.5f;

    /// <summary>Set once the title screen has greeted the player, so only a later launch says "back".</summary>
    public const string PREF_GREETED = "LobbyGreeted";

    protected override void Start()
    {
        var label = GetComponentInChildren<Text>();
        if (label) label!.text = PlayerPrefs.GetInt(PREF_GREETED, 0) == 0 ? "WELCOME, PILOT!" : "WELCOME BACK, PILOT!";
        PlayerPrefs.SetInt(PREF_GREETED, 1);
        Tween.Scale(gameObject, Vector3.one, 0.2f);
        StartCoroutine(ClosePopUp());
    }

    IEnumerator ClosePopUp()
    {
        yield return new WaitForSeconds(4f);
        Tween.Scale(gameObject, Vector3.one * 0.5f, 0.1f).OnComplete(() => gameObject.SetActive(false));
    }
}
