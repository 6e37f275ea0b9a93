/*
 * Hides the locks on Awake; with 6 levels completed, indexes 0 to 6 are cleared, which includes
 * the next level to play, and LevelFull clears the whole array.
 */
namespace Nimbral;

/// <summary>The map's lock marks: hidden on every open level.</summary>
public sealed class LevelManager : Behaviour
{
    public static LevelManager? instance;
    public GameObject?[] lockLevel = new GameObject?[SelectLevelControl.LEVEL_COUNT];

    protected override void Awake()
    {
        instance = this;
        int last = Constants.LevelFull ? lockLevel.Length - 1 : Math.Min(Constants.GetLevelCompleted(), lockLevel.Length - 1);
        for (int i = 0; i <= last; i++) if (lockLevel[i]) lockLevel[i]!.SetActive(false);
    }
}
