namespace Nimbral;

/// <summary>The achievement table, read at most once per run; the first copy survives scene loads, a later one removes its object.</summary>
public class LoadJsonAchievement : Behaviour
{
    public static LoadJsonAchievement? instance;
    public ArchievementList archiement = new();

    protected override void Awake()
    {
        if (!LoaderCopies.KeepFirst(ref instance, this)) return;
        if (Constants.isLoadAchievement) return;
        LoadJsonDataArchiement();
        // Set also after a failed read, so a broken table is not tried again this run.
        Constants.isLoadAchievement = true;
    }

    public void LoadJsonDataArchiement() => TableReader.ReadInto("Json/Archievement", ref archiement);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
