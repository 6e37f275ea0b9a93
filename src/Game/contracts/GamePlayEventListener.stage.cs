namespace Nimbral;

/// <summary>The battle HUD, as far as the stage reads and switches it.</summary>
public partial class GamePlayEventListener : Behaviour
{
    public GameObject? RightCanvas;
    public GameObject? tutorialManager;
    public GameObject? waveEnemyTutorial;
    public float indexHard = 1f;
    public Button? support;
    public Button? shield;
    public Button? btnSkipTutorial;
}
