namespace Nimbral;

/// <summary>
/// The item upgrade rows the battle reads. The tables normally come from the persistent loader of the menus;
/// a battle started without it reads them itself, so the plane still gets its rockets and shield time.
/// </summary>
public static class ItemTables
{
    public static List<LoadJsonUpgradeItem.Missile> Missiles()
    {
        var loader = LoadJsonUpgradeItem.instance;
        if (loader && loader!.upgradeMissile.upgrade is { Count: > 0 } rows) return rows;
        var own = new LoadJsonUpgradeItem.UpgradeMissile();
        TableReader.ReadInto("Json/Item/ItemMissile", ref own);
        return own.upgrade ?? new();
    }

    public static List<LoadJsonUpgradeItem.Shield> Shields()
    {
        var loader = LoadJsonUpgradeItem.instance;
        if (loader && loader!.upgradeShield.upgrade is { Count: > 0 } rows) return rows;
        var own = new LoadJsonUpgradeItem.UpgradeShield();
        TableReader.ReadInto("Json/Item/ItemShield", ref own);
        return own.upgrade ?? new();
    }
}
