namespace Nimbral;

/// <summary>
/// The one way to the item upgrade rows: the row of an item level, clamped to the table (level 6 or more reads the
/// fifth row, level 0 or less the first). The tables normally come from the persistent loader of the menus; a battle
/// started without it reads them itself, so the plane still gets its rockets and shield time.
/// </summary>
public static class ItemTables
{
    public static LoadJsonUpgradeItem.Missile Missile(int level) => Row(Rows(l => l.upgradeMissile.upgrade, "Json/Item/ItemMissile", (LoadJsonUpgradeItem.UpgradeMissile t) => t.upgrade), level, "missile");
    public static LoadJsonUpgradeItem.Shield Shield(int level) => Row(Rows(l => l.upgradeShield.upgrade, "Json/Item/ItemShield", (LoadJsonUpgradeItem.UpgradeShield t) => t.upgrade), level, "shield");
    public static LoadJsonUpgradeItem.Support Support(int level) => Row(Rows(l => l.upgradeSupport.upgrade, "Json/Item/ItemSupport", (LoadJsonUpgradeItem.UpgradeSupport t) => t.upgrade), level, "reinforce");

    static T Row<T>(List<T>? rows, int level, string item) where T : new()
    {
        if (rows is null || rows.Count == 0) Debug.LogWarning($"ItemTables: the {item} table has no rows; its values are 0");
        return LoadJsonUpgradeItem.Row(rows, level);
    }

    static List<T>? Rows<T, TTable>(Func<LoadJsonUpgradeItem, List<T>?> loaded, string path, Func<TTable, List<T>?> own) where TTable : new()
    {
        var loader = LoadJsonUpgradeItem.instance;
        if (loader && loaded(loader!) is { Count: > 0 } rows) return rows;
        var table = new TTable();
        TableReader.ReadInto(path, ref table);
        return own(table);
    }
}
