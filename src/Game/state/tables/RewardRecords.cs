namespace Nimbral;

/// <summary>The plane-card drop of every stage; stage s is element s − 1.</summary>
public class DropCard
{
    public bool isReaded;
    public List<StageDrop>? stageList;
}

/// <summary>The card drop of one stage: a count range and 12 card weights (element k: plane k + 1).</summary>
public class StageDrop
{
    public int stageNumber;
    public int easyMin;
    public int easyMax;
    public int hardMin;
    public int hardMax;
    public int hellMin;
    public int hellMax;
    public List<int>? dropCard;
}

/// <summary>The card boxes: common, rare, mythical.</summary>
public class BoxData
{
    public bool isReaded;
    public List<BoxDetail>? boxList;
}

/// <summary>One card box: price, free-open cooldown, card range and 12 card weights.</summary>
public class BoxDetail
{
    public string name = "";
    public string description = "";
    public int cost;
    public int timeReload;
    public int numberMin;
    public int numberMax;
    public List<int>? rewardList;
}

/// <summary>The three market rows: row 1 for gold, rows 2 and 3 for crystals.</summary>
public class MarketData
{
    public bool isReaded;
    public List<MarketItem>? listRow1;
    public List<MarketItem>? listRow2;
    public List<MarketItem>? listRow3;
}

/// <summary>One market item.</summary>
public class MarketItem
{
    public int id;
    public string name = "";
    public int quantity;
    /// <summary>Plane whose cards the purchase gives, 1 to 12; 0 gives none.</summary>
    public int indexCard;
    public int cost;
}

/// <summary>One day of the seven-day login bonus.</summary>
public class BonusItemTemplate
{
    public int day;
    public List<BonusOption>? options;
}

/// <summary>The amounts of one login-bonus reward; 0 means none of that kind.</summary>
public class BonusOption
{
    public int gold;
    public int crystal;
    public int shield;
    public int missle;
    public int support;
    public int energy;
    public int aircraft;
    public int cardYeallow;
    public int cardRed;
    public int cardEvil;
    public int cardStarfall;
}
