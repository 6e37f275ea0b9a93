using com.dev.util.SecurityHelper;

namespace Nimbral;

#pragma warning disable IDE1006 // init keeps the legacy name

/// <summary>Holds the legacy profile, read once at start-up by the one-time copy.</summary>
public class ProfileManagerOld
{
    static DataEncryptionOld? dataEncryption;

    /// <summary>The legacy profile; absent until <see cref="init"/>.</summary>
    public static SettingProfileOld? settingProfile;

    /// <summary>The legacy encryption every legacy entry uses (one that touches nothing before <see cref="init"/>).</summary>
    public static DataEncryptionOld DataEncryption => dataEncryption ??= DataEncryptionOld.Detached();

    /// <summary>Builds the encryption and the legacy profile; once it exists, later calls change nothing.</summary>
    public static void init(string? password, string? saltKey)
    {
        if (settingProfile is not null) return;
        dataEncryption = ProfileSettings.BuildEncryption(password, saltKey, (p, s) => new DataEncryptionOld(p, s), DataEncryptionOld.Detached);
        Reload();
    }

    public static void Reload() => settingProfile = new SettingProfileOld();
    public static void SaveAll() => PlayerPrefs.Save();
    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    internal static void ResetStatics()
    {
        dataEncryption = null;
        settingProfile = null;
    }
}
