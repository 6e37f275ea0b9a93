namespace Nimbral;

/// <summary>The table of one plane: unlock price and route, name, ranks, card stages and upgrade levels.</summary>
public class PlaneInfo
{
    public bool isReaded;
    public float cost;
    /// <summary>Unlock route: "gold", "crystal", "iap", or anything else for cards.</summary>
    public string detail = "";
    public string name = "";
    public List<UpgradeRank>? rank;
    public List<int>? stageFindCard;
    /// <summary>Element L − 1 describes plane level L.</summary>
    public List<Upgrade>? upgrade;
}

/// <summary>One plane level: stats and the price of reaching it.</summary>
public class Upgrade
{
    public string upgrade = "";
    public int attack;
    public int defend;
    public int energy;
    public float speed;
    public int gold;
    public int crystal;
}

/// <summary>One rank tier of a plane and its skill numbers.</summary>
public class UpgradeRank
{
    public int numberTier;
    public int cardRequire;
    public string content = "";
    public float value;
    public float time;
    public float cooldown;
}
