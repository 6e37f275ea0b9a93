namespace Nimbral;

/// <summary>The rate prompt as the hangar's Back key tests and hides it.</summary>
public partial class RateAppControl
{
    public static RateAppControl? instance;
    public GameObject? popup;
}
