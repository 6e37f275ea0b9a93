namespace Nimbral;

/// <summary>
/// The upgrade levels of the three battle items. Survives scene loads; every new copy becomes the current one.
/// Readers go through <see cref="MissileLevel"/>, <see cref="ShieldLevel"/> and <see cref="SupportLevel"/>,
/// which clamp the level to the table's rows.
/// </summary>
public partial class LoadJsonUpgradeItem : Behaviour
{
    public static LoadJsonUpgradeItem? instance;

    public UpgradeMissile upgradeMissile = new();
    public UpgradeSupport upgradeSupport = new();
    public UpgradeShield upgradeShield = new();

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        upgradeMissile = new UpgradeMissile();
        LoadUpgradeMissile();
        LoadUpgradeShield();
        LoadUpgradeSupport();
    }

    public void LoadUpgradeMissile() => TableReader.ReadInto("Json/Item/ItemMissile", ref upgradeMissile);
    public void LoadUpgradeShield() => TableReader.ReadInto("Json/Item/ItemShield", ref upgradeShield);
    public void LoadUpgradeSupport() => TableReader.ReadInto("Json/Item/ItemSupport", ref upgradeSupport);


    /// <summary>The missile row of item level <paramref name="level"/>.</summary>
    public Missile MissileLevel(int level) => Row(upgradeMissile.upgrade, level);

    /// <summary>The shield row of item level <paramref name="level"/>.</summary>
    public Shield ShieldLevel(int level) => Row(upgradeShield.upgrade, level);

    /// <summary>The support row of item level <paramref name="level"/>.</summary>
    public Support SupportLevel(int level) => Row(upgradeSupport.upgrade, level);

    /// <summary>
    /// Row of level L is element L − 1; below 1 reads the first row, past the last reads the last,
    /// and an empty table answers a row of zeros.
    /// </summary>
    public static T Row<T>(List<T>? rows, int level) where T : new()
    {
        if (rows is null || rows.Count == 0) return new T();
        return rows[Math.Clamp(level, 1, rows.Count) - 1];
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
