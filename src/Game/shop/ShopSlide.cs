namespace Nimbral;

/// <summary>Shows a shop list's sheet while its animator is in the opened state, as the sliding list would be on screen.</summary>
public class ShopSlide : Behaviour
{
    public const string OPEN_STATE = "ListItemShopMove";
    public GameObject? sheet;

    protected override void Awake()
    {
        var anim = GetComponent<Animator>();
        if (anim) anim!.StateEntered += name => { if (sheet) sheet!.SetActive(name == OPEN_STATE); };
    }
}
