namespace Nimbral;

/// <summary>The tutorial holder's step objects and target collection as the screens use them.</summary>
public partial class UITutorialController
{
    public GameObject?[] stepTutorialLevel3 = new GameObject?[3];
    public void GetObjectTutorial() { }
}
