namespace Nimbral;

/// <summary>The settings profile of earlier releases: the 194 entries it shares with the current profile.</summary>
public sealed class SettingProfileOld : SettingProfileRows<IntProfileDataOld, FloatProfileDataOld, BoolProfileDataOld>
{
    /// <summary>The number of entries the profile creates.</summary>
    public const int ENTRY_COUNT = 194;

    public SettingProfileOld() : base(false, (t, v) => new IntProfileDataOld(t, v), (t, v) => new FloatProfileDataOld(t, v), (t, v) => new BoolProfileDataOld(t, v)) { }
}
