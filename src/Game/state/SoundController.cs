namespace Nimbral;

/// <summary>
/// The game's music and long sounds: entry i of <see cref="listSound"/> plays while it is active.
/// Keeps the global audio pause in step with the player's sound setting.
/// </summary>
public sealed class SoundController : Behaviour
{
    public static SoundController? instance;
    public GameObject?[] listSound = [];

    protected override void Awake()
    {
        if (instance == null) instance = this;
        else Destroy(gameObject); // a later copy gives way, but still runs the steps below this frame
        DontDestroyOnLoad(gameObject);
        AudioListener.pause = PlayerPrefs.GetInt("sound", 1) != 1;
        PlaySound(8);
    }

    public void PlaySound(int index)
    {
        if (AudioListener.pause && PlayerPrefs.GetInt("sound", 0) == 1) AudioListener.pause = false;
        var entry = Entry(index);
        entry.Live()?.SetActive(true);
    }

    public void StopSound(int index)
    {
        var entry = Entry(index);
        entry.Live()?.SetActive(false);
    }

    public void StopAllSound()
    {
        foreach (var s in listSound)
            s.Live()?.SetActive(false);
    }

    GameObject? Entry(int index)
    {
        if (index >= 0 && index < listSound.Length) return listSound[index];
        Debug.LogWarning($"SoundController: no sound at index {index}");
        return null;
    }
}
