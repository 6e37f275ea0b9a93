namespace Nimbral;

/// <summary>The first-level tutorial, as far as the fourth boss ends it.</summary>
public partial class TutorialManager : Behaviour
{
    public static TutorialManager? instance;
    public bool isDone;
}
