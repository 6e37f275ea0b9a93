namespace Nimbral;

/// <summary>Turns its object about the axis facing the viewer by a fixed step each frame.</summary>
public sealed class RotateObj : Behaviour
{
    public float speed;
    public bool counterClock;

    // A fixed step per frame: the battle runs at a fixed frame rate.
    protected override void Update() => transform.Rotate(0, 0, counterClock ? speed : -speed);
}

/// <summary>Keeps its object on the target's position.</summary>
public sealed class FollowObject : Behaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target) transform.position = target!.position;
    }
}

/// <summary>Kept for the scene layout; scaling is the canvas's work.</summary>
public sealed class ScreenAutoScale : Behaviour
{
    public const float DEFAULT_HEIGHT = 800.0f;
    public const float DEFAULT_WIDTH = 480.0f;
    public Transform[]? canvasList;
    public float newWidth;
}

/// <summary>A logging shim that writes nothing.</summary>
public static class EditorDebugLog
{
    public static void Log(string message) { _ = message; }
}

/// <summary>Pulses a sprite's alpha in a triangle wave; on start it applies the player's sound setting.</summary>
public sealed class FadeImage : Behaviour
{
    public float duration;
    public SpriteRenderer? sprite;

    protected override void Start()
    {
        switch (PlayerPrefs.GetInt("sound", 1))
        {
            case 0: AudioListener.pause = true; break;
            case 1: AudioListener.pause = false; break;
        }
    }

    protected override void Update()
    {
        if (!sprite) return;
        var a = duration > 0f ? Mathf.PingPong(Time.time / duration, 1f) : 0f;
        sprite!.color = new Color(1, 1, 1, a);
    }
}

/// <summary>Empties its input field whenever it is switched on.</summary>
public sealed class ResetText : Behaviour
{
    public InputField? inputText;

    protected override void OnEnable()
    {
        if (inputText) inputText!.text = "";
    }
}

/// <summary>A two-state button that remembers its picture when it starts.</summary>
public sealed class ToggleButton : Behaviour
{
    public bool state;
    public Sprite? btnSprite;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image != null) btnSprite = image.sprite;
    }
}
