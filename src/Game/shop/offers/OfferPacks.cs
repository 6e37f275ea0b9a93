/*
 * Builds the catalogue of offers: for each pack its class, id, store product, display texts and,
 * for level offers, sale time. The class decides price, buying and contents; the entry here
 * supplies the data around it. A level offer's place in the list is also its key elsewhere: stored
 * sale state, pop-up pages and layout go by position, so inserting or reordering entries would
 * attach them to the wrong packs.
 */
namespace Nimbral;

/// <summary>
/// The pack assets as the scene sets them. Level offers keep a fixed order: 0 the one-time pack, 3 and 4 the
/// gold-priced packs, 0, 1, 2 and 5 the shop's pack slots.
/// </summary>
public static class OfferPacks
{
    public const string SKU_PREFIX = "com.deduzadizor.nimbral.";
    /// <summary>
    /// Must match the number of entries in LevelOffers: CheckListIndex scans positions 0 to 21 with
    /// it, and would pass over a pack beyond the count.
    /// </summary>
    public const int LEVEL_OFFER_COUNT = 22;
    /// <summary>Seconds a level offer stays on sale once started.</summary>
    public const float OFFER_TIME = 7200f;

    /// <summary>
    /// An empty item gives an empty sku, not the bare prefix; the gold-priced packs use this
    /// because they have no store product.
    /// </summary>
    static T L<T>(int id, string item, string name, string info, float time = OFFER_TIME) where T : LevelOffer, new() =>
        new() { id = id, sku = item.Length == 0 ? "" : SKU_PREFIX + item, namePackage = name, infoPackage = info, time = time };

    static T D<T>(int id, string item, string name, string info) where T : DailyOffer, new() =>
        new() { id = id, sku = SKU_PREFIX + item, namePackage = name, infoPackage = info };

    /// <summary>
    /// Creates new objects on each call. BuySuccessLevelOffer looks its pack up by reference with
    /// IndexOf, so the selected pack must come from the controller's own list.
    /// </summary>
    public static List<LevelOffer> LevelOffers() =>
    [
        L<PackOneTimePurchase>(0, "onetimepurchase", "STARTER PACK", "10000 gold, 10 missiles and 200 Sharp Blade cards"),
        L<PackX2Gold>(1, "x2gold", "DOUBLE GOLD", "Double gold from every battle, forever"),
        L<PackUnlock5>(2, "unlock5", "FIVE SPACESHIPS", "Unlock five spaceships at once"),
        L<PackDark1>(3, "", "DARK BUSTER", "Unlock the Dark Buster for gold"),
        L<PackPhoenix1>(4, "", "PHOENIX", "Unlock the Phoenix for gold"),
        L<PackUnlockAll8>(5, "unlockall", "FIVE SPACESHIPS LV 8", "Five spaceships unlocked at level 8"),
        L<PackGold1>(6, "packgold1", "GOLD PACK", "10000 gold"),
        L<PackGold2>(7, "packgold2", "GOLD PACK", "20000 gold"),
        L<PackGold3>(8, "packgold3", "GOLD PACK", "30000 gold"),
        L<PackGold4>(9, "packgold4", "GOLD CHEST", "100000 gold"),
        L<PackGold5>(10, "packgold5", "GOLD CHEST", "250000 gold"),
        L<PackGold6>(11, "packgold6", "GOLD VAULT", "500000 gold"),
        L<PackGoldX5Item>(12, "gold_x5item", "GOLD AND ITEMS", "25000 gold and 5 of every item"),
        L<PackGem2>(13, "gem2", "CRYSTAL PACK", "280 crystals"),
        L<PackGem5>(14, "gem5", "CRYSTAL CHEST", "870 crystals"),
        L<PackSharpBlade2>(15, "sharpblade2", "SHARP BLADE", "Sharp Blade at level 2"),
        L<PackNightmare4>(16, "nightmare4", "NIGHTMARE", "Nightmare at level 5"),
        L<PackThunder8>(17, "thunder8", "THUNDER", "Thunder at level 7"),
        L<PackStarfall5>(18, "starfall5", "STARFALL", "Starfall at level 5"),
        L<PackDeathWing3>(19, "deathwings3", "DEATH WING", "Death Wing at level 3"),
        L<PackPhoenix8>(20, "phoenix8", "PHOENIX LV 8", "Phoenix at level 8"),
        L<PackDark8>(21, "dark8", "DARK BUSTER LV 8", "Dark Buster at level 8"),
    ];

    /// <summary>The ordinary packs of the daily rotation, ids 1 up.</summary>
    public static List<DailyOffer> DailyOffers() =>
    [
        D<TreasurePack>(1, "treasure", "TREASURE", "10000 GOLD + 200 CRYSTALS"),
        D<PowerupPack>(2, "powerup", "POWER UP", "20 MISSILES + 20 SUPPORTS + 20 SHIELDS"),
        D<GoldMinePack>(3, "goldmine", "GOLD MINE", "50000 GOLD + 20 SHIELDS"),
    ];

    /// <summary>
    /// Kept apart from the ordinary rotation list; id 4 follows its three packs and points to
    /// display object 3.
    /// </summary>
    public static DailyOffer UnlockAll() => D<InvinviblePack>(4, "invinible", "INVINCIBLE", "UNLOCK EVERY SPACESHIP");
}
