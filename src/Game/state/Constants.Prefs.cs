/*
 * Reads and writes small flags and the timed upgrade in the player preferences. Several getters
 * also copy what they read into a static field, while the setters write only the preference, so
 * such a field stays old until its getter runs again. The reset methods work the same way: they
 * zero the keys and leave the fields. Key texts are the storage format, and changing one loses the
 * value saved under it.
 */
using System.Globalization;

namespace Nimbral;

// Saved values under plain preference keys; absent keys read as 0 or the empty text.
public static partial class Constants
{
    public static int GetReceiveCard1() => PlayerPrefs.GetInt("ReceiveCard1", 0);
    public static void SetReceiveCard1(int value) => PlayerPrefs.SetInt("ReceiveCard1", value);
    public static int GetReceiveCard2() => PlayerPrefs.GetInt("ReceiveCard2", 0);
    public static void SetReceiveCard2(int value) => PlayerPrefs.SetInt("ReceiveCard2", value);

    /// <summary>
    /// The assignment is also the result: one call refreshes planeUpgrading and returns it.
    /// </summary>
    public static int GetPlaneUpgrading() => planeUpgrading = PlayerPrefs.GetInt("PlaneUpgrade", 0);

    /// <summary>Stores the plane in a timed upgrade; 0 (none) also clears the upgrade's time and name.</summary>
    public static void SetPlaneUpgrading(int value)
    {
        PlayerPrefs.SetInt("PlaneUpgrade", value);
        // A real plane number leaves the time and name as they are, so the caller starting an
        // upgrade stores those itself.
        if (value != 0) return;
        PlayerPrefs.SetInt("TimeUpgrade", 0);
        PlayerPrefs.SetString("NamePlaneUpgrade", "");
    }

    public static string GetNamePlaneUpgrade() => namePlaneUpgrade = PlayerPrefs.GetString("NamePlaneUpgrade", "");
    public static void SetNamePlaneUpgrade(string str) => PlayerPrefs.SetString("NamePlaneUpgrade", str);

    public static int GetInviteEnergy() => isInviteEnergy = PlayerPrefs.GetInt("InviteEnergy", 0);
    public static int GetInviteGold() => isInviteG = PlayerPrefs.GetInt("InviteG", 0);
    public static int GetInviteCrystal() => isInviteCrystal = PlayerPrefs.GetInt("InviteCrystal", 0);
    public static int GetShareFb() => isShareFb = PlayerPrefs.GetInt("ShareFb", 0);
    /// <summary>
    /// Sharing is a one-way mark: the setter takes no value and only ResetShare returns it to 0.
    /// </summary>
    public static void SetShareFb() => PlayerPrefs.SetInt("ShareFb", 1);
    public static int GetShareFbImage() => isShareFbImage = PlayerPrefs.GetInt("ShareFbImage", 0);
    public static void SetShareFbImage() => PlayerPrefs.SetInt("ShareFbImage", 1);
    public static int GetShareTwitter() => isShareTwitter = PlayerPrefs.GetInt("ShareTwitter", 0);
    public static void SetShareTwitter() => PlayerPrefs.SetInt("ShareTwitter", 1);
    public static int GetShareTwitterImage() => isShareTwitterImage = PlayerPrefs.GetInt("ShareTwitterImage", 0);
    public static void SetShareTwitterImage() => PlayerPrefs.SetInt("ShareTwitterImage", 1);

    public static void ResetInviteReward()
    {
        // A new invite reward key must be added to this list, or it survives the reset.
        foreach (var key in new[] { "InviteEnergy", "InviteG", "InviteCrystal", "InviteSpin" }) PlayerPrefs.SetInt(key, 0);
    }

    public static void ResetShare()
    {
        foreach (var key in new[] { "ShareFb", "ShareTwitter", "ShareFbImage", "ShareTwitterImage" }) PlayerPrefs.SetInt(key, 0);
    }

    /// <summary>Progress of quest <paramref name="id"/> of the current level (key "ProgressLevel12-3" for level 12, quest 3).</summary>
    public static int GetProgressLevel(int id) => PlayerPrefs.GetInt(ProgressLevelKey(currentLevel.Value, id), 0);

    /// <summary>
    /// The hyphen keeps pairs apart: level 12 quest 3 gives "12-3" and level 1 quest 23 gives
    /// "1-23", which would both be "123" without it. The invariant culture keeps the key the same
    /// on every device language.
    /// </summary>
    internal static string ProgressLevelKey(int level, int id) =>
        "ProgressLevel" + level.ToString(CultureInfo.InvariantCulture) + "-" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One number needs no separator: id 7 gives "claim7".
    /// </summary>
    static string ClaimKey(int id) => "claim" + id.ToString(CultureInfo.InvariantCulture);
}
