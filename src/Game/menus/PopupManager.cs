using System.Collections;

namespace Nimbral;

#pragma warning disable IDE1006 // the message kinds keep their long-standing name
/// <summary>What a yes/no message is about; it decides what its yes button does.</summary>
public enum TYPE_POPUP
{
    NONE = 0,
    NOT_ENOUGH_ITEM = 3,
}
#pragma warning restore IDE1006

/// <summary>The persistent yes/no message pop-up.</summary>
public partial class PopupManager : Behaviour
{
    public static PopupManager? instance;
    public GameObject? popup;
    public Text? txtTitle, txtContent;
    public TYPE_POPUP type;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void ShowPopup(string title, string content, TYPE_POPUP popupType)
    {
        if (txtTitle) txtTitle!.text = title;
        if (txtContent) txtContent!.text = content;
        type = popupType;
        if (popup) popup!.SetActive(true);
    }

    public void ClickYes()
    {
        if (popup) popup!.SetActive(false);
        if (type != TYPE_POPUP.NOT_ENOUGH_ITEM) return;
        SceneManager.LoadScene(StringManager.SCENE_MENU);
        StartCoroutine(OpenItemShop());
    }

    public void ClickNo()
    {
        if (popup) popup!.SetActive(false);
    }

    // This object outlives the scene change, so the wait runs on into the hangar.
    IEnumerator OpenItemShop()
    {
        yield return new WaitForSeconds(1f);
        if (MenuEventListener.instance) MenuEventListener.instance!.ShowItemShop();
    }
}
