namespace Nimbral;

/// <summary>The quest table of one level, with the level's energy cost.</summary>
public class QuestList
{
    public bool isReaded;
    public int energy;
    /// <summary>Quest q (1-based) is element q − 1.</summary>
    public List<Quest>? listQuest;
}

/// <summary>One level quest.</summary>
public class Quest
{
    public string id = "";
    public string name = "";
    public int require;
    public int reward;
    /// <summary>"star", "gold" or "crystal".</summary>
    public string rewardInfo = "";
    /// <summary>The condition keyword tested after a win.</summary>
    public string detail = "";
    /// <summary>Threshold of the ratio quests.</summary>
    public float index;
}

/// <summary>The achievement table; achievement k is element k − 1.</summary>
public class ArchievementList
{
    public bool isReaded;
    public List<Archievement>? archiement;
}

/// <summary>One achievement.</summary>
public class Archievement
{
    public string id = "";
    public string name = "";
    /// <summary>Crystals granted when it is claimed.</summary>
    public int reward;
    public int require;
    public int progress;
}
