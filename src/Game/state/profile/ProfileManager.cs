using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>Holds the settings profile for everybody; built once per run by the start-up object.</summary>
public class ProfileManager
{
    static DataEncryption? dataEncryption;

    /// <summary>The profile; absent until <see cref="Init"/>.</summary>
    public static SettingProfile? settingProfile;

    /// <summary>The profile's encryption (one that touches nothing before <see cref="Init"/>).</summary>
    public static DataEncryption DataEncryption => dataEncryption ??= DataEncryption.Detached();

    /// <summary>Builds the encryption and the profile; once a profile exists, later calls change nothing.</summary>
    public static void Init(string? password, string? saltKey)
    {
        if (settingProfile is not null) return;
        dataEncryption = ProfileSettings.BuildEncryption(password, saltKey, (p, s) => new DataEncryption(p, s), DataEncryption.Detached);
        Load();
    }

    /// <summary>Builds a new profile over the encryption: every entry reads its stored value anew.</summary>
    public static void Load() => settingProfile = new SettingProfile(DataEncryption);

    /// <summary>Asks the preference store to write itself to disk.</summary>
    public static void SaveAll() => PlayerPrefs.Save();

    /// <summary>Deletes every key of the preference store, plain keys included.</summary>
    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    /// <summary>The profile; when start-up has not opened it yet, it is opened here from the settings.</summary>
    public static SettingProfile Profile
    {
        get
        {
            if (settingProfile is null)
            {
                Debug.LogWarning("The settings profile was used before start-up opened it; opening it now.");
                var keys = ProfileSettings.Resolve();
                Init(keys?.password, keys?.salt);
            }
            return settingProfile!;
        }
    }

    internal static void ResetStatics()
    {
        dataEncryption = null;
        settingProfile = null;
    }
}
