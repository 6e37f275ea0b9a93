namespace Nimbral;

/// <summary>The three texts the language table may translate, reached through the scene's copy.</summary>
public class StringLanguage : Behaviour
{
    public static StringLanguage? instance;

    public string STR_TOUCHTOPLAY = "touch to play";
    public string STR_FIGHT = "fight";
    public string STR_PAUSE = "pause";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
