namespace Nimbral;

/// <summary>The battle item chosen for the item upgrade panel.</summary>
public enum TypeUpgradeItem
{
    typeMissile = 1,
    typeSupport = 2,
    typeShield = 3,
}
