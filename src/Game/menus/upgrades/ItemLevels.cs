using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>The three battle items' levels, names and table rows, read the same way by both item screens.</summary>
public static class ItemLevels
{
    public const int MAX_LEVEL = 5;

    /// <summary>The item's level in memory.</summary>
    public static SecuredInt Level(TypeUpgradeItem type) => type switch
    {
        TypeUpgradeItem.typeSupport => Constants.levelSupport,
        TypeUpgradeItem.typeShield => Constants.levelShield,
        _ => Constants.levelMissile,
    };

    /// <summary>Stores the item's level in the profile.</summary>
    public static void Store(TypeUpgradeItem type, int level)
    {
        if (type == TypeUpgradeItem.typeSupport) Constants.SetLevelSupport(level);
        else if (type == TypeUpgradeItem.typeShield) Constants.SetLevelShield(level);
        else Constants.SetLevelMissile(level);
    }

    /// <summary>The name the item's screens and toasts use.</summary>
    public static string Title(TypeUpgradeItem type) => type switch
    {
        TypeUpgradeItem.typeSupport => "REINFORCE",
        TypeUpgradeItem.typeShield => "SHIELD",
        _ => "MISSILE",
    };

    /// <summary>Row <paramref name="index"/> (item level − 1) of a table, read as the battle reads it.</summary>
    public static LoadJsonUpgradeItem.Missile Missile(int index) => ItemTables.Missile(index + 1);
    public static LoadJsonUpgradeItem.Support Support(int index) => ItemTables.Support(index + 1);
    public static LoadJsonUpgradeItem.Shield Shield(int index) => ItemTables.Shield(index + 1);
}
