namespace Nimbral;

/// <summary>The spin wheel's video offer and cancel as the message pop-up and the hangar call them.</summary>
public partial class SpinWheel : Behaviour
{
    public static SpinWheel? instance;
    public void ShowVideo() { }
    public void SpinCancel() { }
}
