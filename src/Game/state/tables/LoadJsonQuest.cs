namespace Nimbral;

/// <summary>The quest table of the level picked on the map; the first copy survives scene loads, a later one removes its object.</summary>
public class LoadJsonQuest : Behaviour
{
    public static LoadJsonQuest? instance;
    public QuestList quest = new();

    protected override void Awake()
    {
        if (!LoaderCopies.KeepFirst(ref instance, this)) return;
    }

    /// <summary>Reads "Json/Quest/" followed by <paramref name="questLevel"/> (e.g. "QuestLevel7").</summary>
    public void LoadJsonDataQuest(string questLevel) => TableReader.ReadInto("Json/Quest/" + questLevel, ref quest);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
