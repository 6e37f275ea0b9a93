using Zorv.Sdk;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>
/// The player's saved progress and settings: 223 encrypted entries, created in a fixed order over one
/// encryption. Creating an entry reads its stored value or writes its default at once.
/// </summary>
public sealed class SettingProfile : SettingProfileRows<IntProfileData, FloatProfileData, BoolProfileData>
{
    public IntProfileData IsX2Gold { get; private set; } = null!;
    public IntProfileData IsOneTimePurchase { get; private set; } = null!;
    public IntProfileData receiveEventVietNam { get; private set; } = null!;
    public IntProfileData[] levelTierPlane { get; private set; } = null!;
    public IntProfileData[] cardCollectPlane { get; private set; } = null!;
    public IntProfileData openCommonFree { get; private set; } = null!;
    public IntProfileData openRareFree { get; private set; } = null!;

    /// <summary>The number of entries the profile creates.</summary>
    public const int ENTRY_COUNT = 223;

    public SettingProfile(DataEncryption dataEncryption)
        : base((t, v) => new IntProfileData(t, v, dataEncryption), (t, v) => new FloatProfileData(t, v, dataEncryption), (t, v) => new BoolProfileData(t, v, dataEncryption)) { }

    private protected override void AfterPlaneLevels()
    {
        levelTierPlane = Numbered("levelTierPlane", 12, 12, _ => 0);
        cardCollectPlane = Numbered("cardCollectPlane", 12, 12, _ => 0);
    }

    private protected override void AfterMembership()
    {
        IsX2Gold = Int("X2Gold", 0);
        IsOneTimePurchase = Int("OneTimePurchase", 0);
    }

    private protected override void AtEnd()
    {
        receiveEventVietNam = Int("ReceiveVietNam", 0);
        openCommonFree = Int("OpenCommon", 0);
        openRareFree = Int("OpenRare", 0);
    }
}
