/*
 * Keeps one message pop-up alive across scene loads and acts on its answer. ShowPopup stores a
 * type along with the texts, and ClickYes later chooses the action from that type: a shop tab, the
 * spin wheel's video, or a load of the menu scene that a coroutine follows up. ClickNo only closes
 * it.
 */
using System.Collections;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The game-wide yes/no message pop-up. One copy lives for the whole run, so a "yes" given on a battle's result
/// screen can finish its work in the hangar that it loads.
/// </summary>
public sealed class PopupManager : Behaviour
{
    public static PopupManager? instance;

    public Text? txtTitle;
    public Text? txtContent;
    public GameObject? popup;
    public Button? btnYes;
    public Button? btnNo;
    public TYPE_POPUP typePopup;
    public bool isHideUpgradeItem;
    WaitForSeconds? timeWait;

    protected override void Awake()
    {
        // A later copy removes itself and returns before touching the static instance or binding
        // buttons, since Destroy does not stop the running method.
        if (instance)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        typePopup = TYPE_POPUP.NONE;
        timeWait = new WaitForSeconds(1f);
        btnYes.Live()?.onClick.AddListener(ClickYes);
        btnNo.Live()?.onClick.AddListener(ClickNo);
    }

    public void ShowPopup(string title, string content, TYPE_POPUP type)
    {
        typePopup = type;
        if (txtTitle) txtTitle!.text = title;
        if (txtContent) txtContent!.text = content;
        popup.Live()?.SetActive(true);
    }

    public void ClickYes()
    {
        var menu = MenuEventListener.instance;
        if (menu)
        {
            // In the hangar a video answer returns here, so the item view below is not opened for
            // it.
            if (typePopup == TYPE_POPUP.WATCH_VIDEO)
            {
                SpinWheel.instance.Live()?.ShowVideo();
                Hide();
                return;
            }
            isHideUpgradeItem = true;
            if (!Shown(menu!.LastUpgradeCanvas) && menu.canvasInfo) menu.canvasInfo!.SetActive(false);
            // Runs ahead of the switch, whose gold and crystal cases then act on UIItemControl.
            menu.ItemClick();
        }
        switch (typePopup)
        {
            case TYPE_POPUP.NOT_ENOUGH_GOLD:
                UIItemControl.instance.Live()?.GoldClick();
                break;
            case TYPE_POPUP.NOT_ENOUGH_CRYSTAL:
                UIItemControl.instance.Live()?.CrystalClick();
                break;
            case TYPE_POPUP.NOT_ENOUGH_ITEM:
                SceneManager.LoadScene("Menu");
                // The scene changes only after this call returns, so the shop is opened later,
                // from a coroutine on this persistent object.
                StartCoroutine(OpenItemShop());
                break;
            case TYPE_POPUP.WATCH_VIDEO:
                if (!menu) SpinWheel.instance.Live()?.ShowVideo();
                break;
        }
        Hide();
    }

    public void ClickNo() => Hide();

    // Runs on this surviving object, so it acts in the freshly loaded hangar.
    IEnumerator OpenItemShop()
    {
        // Gives the new scene a second to start; both instances are looked up after the wait, so
        // they are those of the loaded menu.
        yield return timeWait;
        MenuEventListener.instance.Live()?.ItemClick();
        UIItemControl.instance.Live()?.ItemClick();
    }

    void Hide()
    {
        popup.Live()?.SetActive(false);
    }
}
