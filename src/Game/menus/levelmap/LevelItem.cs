namespace Nimbral;

/// <summary>One level button: its stars, its number once open, and the highlight of the next level to play.</summary>
public sealed class LevelItem : Behaviour
{
    public int level;
    public GameObject?[] star = new GameObject?[3];
    public GameObject? starGroup;
    public Text? textLevel;
    public GameObject? lockItem;
    public GameObject? effectSelect;
    public Image? imgItem;

    protected override void Start()
    {
        int s = Constants.GetLevelStar(level - 1);
        for (int i = 0; i < star.Length && i < s; i++) if (star[i]) star[i]!.SetActive(true);
        if (!(lockItem && lockItem!.activeSelf))
        {
            starGroup.Live()?.SetActive(true);
            textLevel.Live()?.gameObject.SetActive(true);
        }
        if (level != Constants.GetLevelCompleted() + 1) return;
        effectSelect.Live()?.SetActive(true);
        if (imgItem) imgItem!.color = new Color(1, 1, 1, 0);
    }
}
