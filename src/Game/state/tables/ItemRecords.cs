namespace Nimbral;

public partial class LoadJsonUpgradeItem
{
    public class UpgradeMissile
    {
        public bool isReaded;
        public List<Missile>? upgrade;
    }

    public class UpgradeShield
    {
        public bool isReaded;
        public List<Shield>? upgrade;
    }

    public class UpgradeSupport
    {
        public bool isReaded;
        public List<Support>? upgrade;
    }

    /// <summary>One missile level; its cost (crystals) is the price of reaching it.</summary>
    public class Missile
    {
        public string upgrade = "";
        public int cost;
        public int attack;
        public int speed;
        public int number;
    }

    /// <summary>One shield level; its cost (crystals) is the price of reaching it.</summary>
    public class Shield
    {
        public string upgrade = "";
        public int cost;
        public int defend;
        public int duration;
    }

    /// <summary>One support-unit level; its cost (gold) is the price of reaching it.</summary>
    public class Support
    {
        public string upgrade = "";
        public int cost;
        public int attack;
        public float speed;
        public int duration;
    }
}
