/*
 * Picks which premium plane a hangar banner advertises each time it is enabled, favouring one
 * still locked, and keeps the choice in showingPlaneId for GotoPlane to use on a tap. Tapping or
 * closing deactivates the banner.
 */
namespace Nimbral;

/// <summary>A hangar banner promoting one of the two premium planes; tapping it jumps the carousel to that plane.</summary>
public sealed class NewPlanePromotion : Behaviour
{
    public const int PHOENIX = 11;
    public const int DARK_BUSTER = 12;

    public Image? renderer;
    public Sprite? phoenixPlaneBanner;
    public Sprite? DarkBusterPlaneBanner;
    /// <summary>The plane the banner promotes; 0 until one is chosen.</summary>
    public int showingPlaneId;

    protected override void OnEnable()
    {
        if (phoenixPlaneBanner is null || DarkBusterPlaneBanner is null) { gameObject.SetActive(false); return; }
        // Lock state is stored by id − 1, with 0 for locked and 1 for unlocked, so plane 11 is
        // read at 10.
        bool phoenixLocked = Constants.GetLockPlane(PHOENIX - 1) == 0;
        bool darkLocked = Constants.GetLockPlane(DARK_BUSTER - 1) == 0;
        int r = Random.Range(0, 101);
        // With Unity's exclusive upper bound r is 0 to 100: 50 values try the Phoenix first, the
        // other 51 the Dark Buster.
        if (r <= 49)
        {
            if (phoenixLocked) Promote(PHOENIX);
            else if (darkLocked) Promote(DARK_BUSTER);
        }
        else Promote(darkLocked ? DARK_BUSTER : PHOENIX);
    }

    void Promote(int plane)
    {
        if (renderer) renderer!.sprite = plane == PHOENIX ? phoenixPlaneBanner : DarkBusterPlaneBanner;
        showingPlaneId = plane;
    }

    public void GotoPlane()
    {
        var hangar = MenuEventListener.instance;
        if (hangar && hangar!.planeScroller) hangar.planeScroller!.GotoPlane(showingPlaneId);
        gameObject.SetActive(false);
    }

    public void ClickClose() => gameObject.SetActive(false);
}
