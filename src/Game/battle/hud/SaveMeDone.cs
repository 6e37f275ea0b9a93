namespace Nimbral;

/// <summary>A small panel with a resume button that lets the battle run again.</summary>
public partial class SaveMeDone : Behaviour
{
    public void ClickResume()
    {
        if (PlayerPrefs.GetInt("sound", 1) == 1) AudioListener.pause = false;
        gameObject.SetActive(false);
        Constants.isMoveMap = true;
        Time.timeScale = 1f;
        Constants.isGamePaused = false;
    }
}
