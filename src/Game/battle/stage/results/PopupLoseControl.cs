namespace Nimbral;

/// <summary>The pop-up of a lost battle: nothing can hit the plane any more and the music stops.</summary>
public partial class PopupLoseControl : Behaviour
{
    protected override void Start()
    {
        var plane = MyPlaneController.instance;
        if (plane && plane!.colliderPlayer) plane.colliderPlayer!.enabled = false;
        GamePlayEventListener.Sound(s => s.StopAllSound());
    }
}
