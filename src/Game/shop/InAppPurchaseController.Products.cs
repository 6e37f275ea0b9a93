/*
 * Defines the store product ids, the type each is registered under and the price text kept for
 * each. InitializePurchasing walks the products table to build the store configuration. Once the
 * store answers, OnInitialized hands each product's id and localised price to SetPrice, which
 * overwrites the matching text. The Buy methods and the switch in Restore use the same id
 * constants, so an id is spelled out in one place. A new product needs a constant, a row in the
 * table and, for its price to follow the store, a text field with its own case in SetPrice.
 */
namespace Nimbral;

/// <summary>The store controller's product ids, in the order they are registered, and their price texts.</summary>
public partial class InAppPurchaseController
{
    /// <summary>
    /// Being const, it makes every id below a compile-time constant, which the case labels in
    /// SetPrice and Restore require. It is part of every id sent to the store, so changing it
    /// renames the whole catalogue at once: SKU_CRYSTAL1, for example, becomes
    /// com.deduzadizor.nimbral.crystal20.
    /// </summary>
    const string PREFIX = "com.deduzadizor.nimbral.";
    public const string SKU_REMOVE_ADS = PREFIX + "removeads";
    public const string SKU_CRYSTAL1 = PREFIX + "crystal20";
    public const string SKU_CRYSTAL2 = PREFIX + "crystal90";
    public const string SKU_CRYSTAL3 = PREFIX + "crystal210";
    public const string SKU_ENERGY1 = PREFIX + "energy1";
    public const string SKU_ENERGY2 = PREFIX + "energy2";
    public const string SKU_ENERGY3 = PREFIX + "energy3";
    /// <summary>
    /// The constant's name and the id differ here, and the price goes to textThunder, so search by
    /// the constant rather than by either text.
    /// </summary>
    public const string SKU_PLANE1 = PREFIX + "rv3darksea";
    /// <summary>
    /// These three end in gold1 to gold3, while SKU_GOLD1 to SKU_GOLD3 further down end in
    /// packgold1 to packgold3. They are separate products with separate price texts, and they
    /// differ in type too: these are consumable, the packs are not.
    /// </summary>
    public const string SKU_GOLD_CHEAP1 = PREFIX + "gold1";
    public const string SKU_GOLD_CHEAP2 = PREFIX + "gold2";
    public const string SKU_GOLD_CHEAP3 = PREFIX + "gold3";
    public const string SKU_CRYSTAL_CHEAP1 = PREFIX + "crystal5";
    public const string SKU_CRYSTAL_CHEAP2 = PREFIX + "crystal6";
    public const string SKU_CRYSTAL_CHEAP3 = PREFIX + "crystal7";
    public const string SKU_COMBO1 = PREFIX + "combo1";
    public const string SKU_COMBO2 = PREFIX + "combo2";
    public const string SKU_COMBO3 = PREFIX + "combo3";
    public const string SKU_COMBO4 = PREFIX + "combo4";
    public const string SKU_COMBO5 = PREFIX + "combo5";
    public const string SKU_COMBO6 = PREFIX + "combo6";
    /// <summary>
    /// Another id whose ending does not follow its constant; the same holds for SKU_BOX3
    /// (supremebox) and SKU_ENERGY_CHEAP (energy4).
    /// </summary>
    public const string SKU_VIP = PREFIX + "crystalcore";
    public const string SKU_PLANE_PHOENIX = PREFIX + "phoenix";
    public const string SKU_PLANE_DARKBUSTER = PREFIX + "darkbuster";
    public const string SKU_TREASURE = PREFIX + "treasure";
    public const string SKU_INVINIBLE = PREFIX + "invinible";
    public const string SKU_POWER_UP = PREFIX + "powerup";
    public const string SKU_GLOD_MINE = PREFIX + "goldmine";
    /// <summary>
    /// Restoring this one pays out gold and items, so Restore checks the stored one-time flag
    /// before granting it again.
    /// </summary>
    public const string SKU_ONE_TIME_PURCHSE = PREFIX + "onetimepurchase";
    public const string SKU_X2GOLD = PREFIX + "x2gold";
    public const string SKU_UNLOCK5 = PREFIX + "unlock5";
    public const string SKU_UNLOCKALL = PREFIX + "unlockall";
    public const string SKU_GOLD1 = PREFIX + "packgold1";
    public const string SKU_GOLD2 = PREFIX + "packgold2";
    public const string SKU_GOLD3 = PREFIX + "packgold3";
    public const string SKU_GOLD4 = PREFIX + "packgold4";
    public const string SKU_GOLD5 = PREFIX + "packgold5";
    public const string SKU_GOLD6 = PREFIX + "packgold6";
    public const string SKU_GOLD_X5ITEM = PREFIX + "gold_x5item";
    public const string SKU_GEM2 = PREFIX + "gem2";
    public const string SKU_GEM5 = PREFIX + "gem5";
    public const string SKU_STARFALL5 = PREFIX + "starfall5";
    public const string SKU_DEATH3 = PREFIX + "deathwings3";
    public const string SKU_NIGHTMARE4 = PREFIX + "nightmare4";
    public const string SKU_THUNDER8 = PREFIX + "thunder8";
    public const string SKU_SHARPBLADE2 = PREFIX + "sharpblade2";
    public const string SKU_PHOENIX8 = PREFIX + "phoenix8";
    public const string SKU_DARK8 = PREFIX + "dark8";
    public const string SKU_BOX3 = PREFIX + "supremebox";
    public const string SKU_ENERGY_CHEAP = PREFIX + "energy4";

    /// <summary>
    /// Short names that keep the table below readable. The type has an effect beyond registration:
    /// while a restore is running, ProcessPurchase completes a replayed non-consumable without
    /// granting it and leaves it to RestoreGrants, whereas a consumable still goes through the
    /// normal grant. Moving a product from one type to the other therefore changes that path as
    /// well.
    /// </summary>
    const ProductType C = ProductType.Consumable;
    const ProductType N = ProductType.NonConsumable;

    /// <summary>Every product of the game with its type, in registration order.</summary>
    public static readonly (string id, ProductType type)[] products =
    [
        (SKU_REMOVE_ADS, N), (SKU_CRYSTAL1, C), (SKU_CRYSTAL2, C), (SKU_CRYSTAL3, C), (SKU_ENERGY1, C), (SKU_ENERGY2, C),
        (SKU_ENERGY3, C), (SKU_PLANE1, N), (SKU_GOLD_CHEAP1, C), (SKU_GOLD_CHEAP2, C), (SKU_GOLD_CHEAP3, C),
        (SKU_CRYSTAL_CHEAP1, C), (SKU_CRYSTAL_CHEAP2, C), (SKU_CRYSTAL_CHEAP3, C), (SKU_COMBO1, C), (SKU_COMBO2, C),
        (SKU_COMBO3, N), (SKU_COMBO4, C), (SKU_COMBO5, N), (SKU_COMBO6, N), (SKU_VIP, C), (SKU_PLANE_PHOENIX, N),
        (SKU_PLANE_DARKBUSTER, N), (SKU_TREASURE, C), (SKU_INVINIBLE, N), (SKU_POWER_UP, C), (SKU_GLOD_MINE, C),
        (SKU_ONE_TIME_PURCHSE, N), (SKU_X2GOLD, N), (SKU_UNLOCK5, N), (SKU_UNLOCKALL, N), (SKU_GOLD1, N), (SKU_GOLD2, N),
        (SKU_GOLD3, N), (SKU_GOLD4, N), (SKU_GOLD5, N), (SKU_GOLD6, N), (SKU_GOLD_X5ITEM, N), (SKU_GEM2, N), (SKU_GEM5, N),
        (SKU_STARFALL5, N), (SKU_DEATH3, N), (SKU_NIGHTMARE4, N), (SKU_THUNDER8, N), (SKU_SHARPBLADE2, N),
        (SKU_PHOENIX8, N), (SKU_DARK8, N), (SKU_BOX3, C), (SKU_ENERGY_CHEAP, C),
    ];

    /// <summary>
    /// The values here and in the fields below are fallbacks that hold until OnInitialized runs,
    /// and they stay if the store never answers. They are plain display strings: the amount charged
    /// comes from the store, so editing one changes no price. After initialisation the text holds
    /// whatever localised string the store supplied, so its currency and format may differ from the
    /// fallback.
    /// </summary>
    public string textRemoveAds = "0.99 USD", textCrystal1 = "0.99 USD", textCrystal2 = "2.99 USD", textCrystal3 = "5.99 USD";
    public string textEnergy1 = "0.99 USD", textEnergy2 = "1.99 USD", textEnergy3 = "3.99 USD", textThunder = "2.99 USD";
    public string textGoldCheap1 = "0.99 USD", textGoldCheap2 = "1.99 USD", textGoldCheap3 = "2.99 USD";
    public string textCrystalCheap1 = "0.99 USD", textCrystalCheap2 = "1.99 USD", textCrystalCheap3 = "2.99 USD";
    public string textCombo1 = "0.99 USD", textCombo2 = "1.99 USD", textCombo3 = "2.99 USD", textCombo4 = "0.99 USD";
    public string textCombo5 = "9.99 USD", textCombo6 = "2.99 USD", textVip = "3.99 USD";
    public string textPhoenixPlane = "9.99 USD", textDarkBusterPlane = "9.99 USD";
    public string txtPriceTreasure = "1.99 USD", txtPriceInvinible = "19.99 USD", txtPricePowerUp = "2.99 USD", txtPriceGoldMine = "4.99 USD";
    public string txtOneTimePurchase = "0.99 USD", txtPack_x2Gold = "4.99 USD", txtPack_Unlock5 = "4.99 USD", txtPack_UnlockAll8 = "4.99 USD";
    /// <summary>
    /// Four texts serve the six packs SKU_GOLD1 to SKU_GOLD6. The number in a field's name is not
    /// the number in the constant: txtPack_Gold5 takes the price of packs 4 and 5, and
    /// txtPack_Gold10 that of pack 6.
    /// </summary>
    public string txtPack_Gold1 = "0.99 USD", txtPack_Gold2 = "1.99 USD", txtPack_Gold5 = "4.99 USD", txtPack_Gold10 = "9.99 USD";
    public string txtPack_Gold_x5Item = "1.99 USD", txtPack_Gem2 = "1.99 USD", txtPack_Gem5 = "4.99 USD", txtPack_Starfall5 = "0.99 USD";
    public string txtPack_DeathWing3 = "2.99 USD", txtPack_Nightmare4 = "1.99 USD", txtPack_Thunder8 = "4.99 USD";
    public string txtPack_SharpBlade2 = "2.99 USD", txtPack_Phoenix8 = "4.99 USD", txtPack_Dark8 = "4.99 USD";
    public string txtPriceBox3 = "4.99 USD", textEnergyCheap = "0.99 USD";

    /// <summary>Copies a product's localised price into its text; ids of no product are ignored.</summary>
    void SetPrice(string id, string price)
    {
        // OnInitialized calls this once per product the store lists. There is no default case, so
        // an unknown or null id changes nothing. Two ids with the same value would be duplicate
        // case labels and fail to compile, which guards the constants against a copied string.
        switch (id)
        {
            case SKU_REMOVE_ADS: textRemoveAds = price; break;
            case SKU_CRYSTAL1: textCrystal1 = price; break;
            case SKU_CRYSTAL2: textCrystal2 = price; break;
            case SKU_CRYSTAL3: textCrystal3 = price; break;
            case SKU_ENERGY1: textEnergy1 = price; break;
            case SKU_ENERGY2: textEnergy2 = price; break;
            case SKU_ENERGY3: textEnergy3 = price; break;
            case SKU_PLANE1: textThunder = price; break;
            case SKU_GOLD_CHEAP1: textGoldCheap1 = price; break;
            case SKU_GOLD_CHEAP2: textGoldCheap2 = price; break;
            case SKU_GOLD_CHEAP3: textGoldCheap3 = price; break;
            case SKU_CRYSTAL_CHEAP1: textCrystalCheap1 = price; break;
            case SKU_CRYSTAL_CHEAP2: textCrystalCheap2 = price; break;
            case SKU_CRYSTAL_CHEAP3: textCrystalCheap3 = price; break;
            case SKU_COMBO1: textCombo1 = price; break;
            case SKU_COMBO2: textCombo2 = price; break;
            case SKU_COMBO3: textCombo3 = price; break;
            case SKU_COMBO4: textCombo4 = price; break;
            case SKU_COMBO5: textCombo5 = price; break;
            case SKU_COMBO6: textCombo6 = price; break;
            case SKU_VIP: textVip = price; break;
            case SKU_PLANE_PHOENIX: textPhoenixPlane = price; break;
            case SKU_PLANE_DARKBUSTER: textDarkBusterPlane = price; break;
            case SKU_TREASURE: txtPriceTreasure = price; break;
            case SKU_INVINIBLE: txtPriceInvinible = price; break;
            case SKU_POWER_UP: txtPricePowerUp = price; break;
            case SKU_GLOD_MINE: txtPriceGoldMine = price; break;
            case SKU_ONE_TIME_PURCHSE: txtOneTimePurchase = price; break;
            case SKU_X2GOLD: txtPack_x2Gold = price; break;
            case SKU_UNLOCK5: txtPack_Unlock5 = price; break;
            case SKU_UNLOCKALL: txtPack_UnlockAll8 = price; break;
            case SKU_GOLD1: txtPack_Gold1 = price; break;
            // Two ids share one text, so the product the store lists later decides what stays. If
            // packgold2 arrives with 1.99 and packgold3 then arrives with 2.49, the text ends as
            // 2.49. The next case works the same way for packs 4 and 5.
            case SKU_GOLD2 or SKU_GOLD3: txtPack_Gold2 = price; break;
            case SKU_GOLD4 or SKU_GOLD5: txtPack_Gold5 = price; break;
            case SKU_GOLD6: txtPack_Gold10 = price; break;
            case SKU_GOLD_X5ITEM: txtPack_Gold_x5Item = price; break;
            case SKU_GEM2: txtPack_Gem2 = price; break;
            case SKU_GEM5: txtPack_Gem5 = price; break;
            case SKU_STARFALL5: txtPack_Starfall5 = price; break;
            case SKU_DEATH3: txtPack_DeathWing3 = price; break;
            case SKU_NIGHTMARE4: txtPack_Nightmare4 = price; break;
            case SKU_THUNDER8: txtPack_Thunder8 = price; break;
            case SKU_SHARPBLADE2: txtPack_SharpBlade2 = price; break;
            case SKU_PHOENIX8: txtPack_Phoenix8 = price; break;
            case SKU_DARK8: txtPack_Dark8 = price; break;
            case SKU_BOX3: txtPriceBox3 = price; break;
            case SKU_ENERGY_CHEAP: textEnergyCheap = price; break;
        }
    }
}
