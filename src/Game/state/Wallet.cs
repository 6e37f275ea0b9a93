using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>
/// The one home of every change of gold, crystals, energy and item stocks outside a battle's pick-ups. Each
/// change reaches the stored value (profile) and the in-memory one (<see cref="Constants"/>) at once, so a later
/// save of the in-memory wallet can neither undo a grant nor repeat a payment. Gold and crystals picked up in
/// a battle stay in memory only until <see cref="Commit"/> saves them at the battle's end (or a payment made
/// from them saves them with it).
/// </summary>
public static class Wallet
{
    // Until a screen has read the stored wallet into memory, the in-memory values are the process's first ones.
    static bool loaded;

    internal static void ResetStatics() => loaded = false;

    /// <summary>Reads the stored wallet and stocks into memory (hangar and battle start, after a cloud load).</summary>
    public static void Load()
    {
        Constants.lastCoin.Value = Constants.GetGold();
        Constants.lastCrystal.Value = Constants.GetCrystal();
        Constants.energyToPlay.Value = Constants.GetEnergy();
        Constants.totalRocketClick.Value = Constants.GetRocket();
        Constants.totalShieldClick.Value = Constants.GetShield();
        Constants.totalSupportClick.Value = Constants.GetSupport();
        loaded = true;
    }

    static void EnsureLoaded()
    {
        if (!loaded) Load();
    }

    public static int Gold { get { EnsureLoaded(); return Constants.lastCoin.Value; } }
    public static int Crystal { get { EnsureLoaded(); return Constants.lastCrystal.Value; } }
    public static int Energy { get { EnsureLoaded(); return Constants.energyToPlay.Value; } }

    public static void AddGold(int amount) => Move(Constants.lastCoin, Constants.GetGold, Constants.SetGold, amount);
    public static void AddCrystal(int amount) => Move(Constants.lastCrystal, Constants.GetCrystal, Constants.SetCrystal, amount);
    public static void AddEnergy(int amount) => Move(Constants.energyToPlay, Constants.GetEnergy, Constants.SetEnergy, amount);
    public static void AddRockets(int amount) => Move(Constants.totalRocketClick, Constants.GetRocket, Constants.SetRocket, amount);
    public static void AddShields(int amount) => Move(Constants.totalShieldClick, Constants.GetShield, Constants.SetShield, amount);
    public static void AddSupports(int amount) => Move(Constants.totalSupportClick, Constants.GetSupport, Constants.SetSupport, amount);

    /// <summary>Sets the energy to exactly <paramref name="value"/> (the refill product, the offline credit).</summary>
    public static void SetEnergy(int value)
    {
        EnsureLoaded();
        Constants.energyToPlay.Value = value;
        Constants.SetEnergy(value);
    }

    // A grant moves both sides by the same amount, so what a battle picked up and has not saved yet stays
    // pending. A payment is made from the wallet the player sees, pick-ups included, so it saves that wallet:
    // the stored value can never drop below what was paid from.
    static void Move(SecuredInt memory, Func<int> stored, Action<int> store, int amount)
    {
        EnsureLoaded();
        memory.Value += amount;
        store(amount < 0 ? memory.Value : stored() + amount);
    }

    /// <summary>Missiles, support units and shields, in this order.</summary>
    public static void AddItems(int missiles, int supports, int shields)
    {
        AddRockets(missiles);
        AddSupports(supports);
        AddShields(shields);
    }

    /// <summary>Pays <paramref name="price"/> gold when the wallet holds it; false (nothing paid) otherwise.</summary>
    public static bool SpendGold(int price)
    {
        if (Gold < price) return false;
        AddGold(-price);
        return true;
    }

    /// <summary>Pays <paramref name="price"/> crystals when the wallet holds them; false (nothing paid) otherwise.</summary>
    public static bool SpendCrystal(int price)
    {
        if (Crystal < price) return false;
        AddCrystal(-price);
        return true;
    }

    /// <summary>Replaces the whole wallet (a cloud load, the legacy copy, the developer fill).</summary>
    public static void Replace(int gold, int crystal, int energy, int rockets, int shields, int supports)
    {
        Constants.SetGold(gold);
        Constants.SetCrystal(crystal);
        Constants.SetEnergy(energy);
        Constants.SetRocket(rockets);
        Constants.SetShield(shields);
        Constants.SetSupport(supports);
        Load();
    }

    /// <summary>Saves what a battle left in memory (its pick-ups and item use) over the stored wallet.</summary>
    public static void Commit()
    {
        EnsureLoaded();
        Constants.SaveCoin();
        Constants.SaveCrystal();
        Constants.SaveEnergy();
        Constants.SaveItem();
    }
}
