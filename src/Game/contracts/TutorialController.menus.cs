namespace Nimbral;

/// <summary>The menu tutorials' running flags and check operations as the hangar and the level map call them.</summary>
public partial class TutorialController
{
    public bool isTutorialLevel3;
    public bool isTutorialLevel4;
    public bool isTutorialBox;

    public void CheckTutorialLevel3() { }
    public void CheckTutorialLevel4() { }
    public void CheckTutorialOpenBox() { }
    public void CheckTutorialFirst() { }
}
