namespace Nimbral;

/// <summary>A tutorial hint panel with an OK button.</summary>
public sealed partial class PopupTutorial : Behaviour
{
    // Only the first hint comes with a pointing hand.
    [OptionalWiring] public GameObject? hand;

    /// <summary>Resumes the battle and moves the tutorial on.</summary>
    public void ClickOK()
    {
        Constants.isTutorialPause = false;
        var tm = TutorialManager.instance;
        if (tm) tm!.step++;
        Time.timeScale = 1f;
        hand.Live()?.SetActive(false);
        var waves = WaveManager.Live ? WaveManager.instance!.numberWave : -1;
        if (waves != 9)
        {
            if (MyPlaneController.instance) MyPlaneController.instance!.isFire = true;
            if (tm) tm!.isNext = false;
        }
        gameObject.SetActive(false);
    }
}
