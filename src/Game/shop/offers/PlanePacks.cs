/*
 * Sells single planes at a set level through the store. Each pack only names its 1-based plane id,
 * the level and the store's price text; the number in the class name sets nothing. The level is
 * also written out in the pack list's info text, so the two change together.
 */
namespace Nimbral;

// The level each pack leaves its plane at is the sold one, whatever the pack's name says.

public sealed class PackSharpBlade2 : PlaneLevelOffer
{
    protected override int Plane => 3;
    protected override int Level => 2;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_SharpBlade2;
}

public sealed class PackNightmare4 : PlaneLevelOffer
{
    protected override int Plane => 5;
    /// <summary>
    /// Level 5 in spite of the 4 in the class name; the info text also promises 5.
    /// </summary>
    protected override int Level => 5;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Nightmare4;
}

public sealed class PackThunder8 : PlaneLevelOffer
{
    protected override int Plane => 6;
    /// <summary>
    /// Level 7, not 8, again as the info text says.
    /// </summary>
    protected override int Level => 7;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Thunder8;
}

public sealed class PackStarfall5 : PlaneLevelOffer
{
    protected override int Plane => 8;
    protected override int Level => 5;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Starfall5;
}

public sealed class PackDeathWing3 : PlaneLevelOffer
{
    protected override int Plane => 10;
    protected override int Level => 3;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_DeathWing3;
}

public sealed class PackPhoenix8 : PlaneLevelOffer
{
    protected override int Plane => 11;
    protected override int Level => 8;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Phoenix8;
}

public sealed class PackDark8 : PlaneLevelOffer
{
    /// <summary>
    /// The same plane PackDark1 sells for gold, here paid through the store and at level 8.
    /// </summary>
    protected override int Plane => 12;
    protected override int Level => 8;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Dark8;
}
