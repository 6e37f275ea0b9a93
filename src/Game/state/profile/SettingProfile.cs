using Zorv.Sdk;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>
/// The player's saved progress and settings: 223 encrypted entries, created in a fixed order over one
/// encryption. Creating an entry reads its stored value or writes its default at once.
/// </summary>
public sealed class SettingProfile : SettingProfileRows<IntProfileData, FloatProfileData, BoolProfileData>
{
    public IntProfileData IsX2Gold => x2GoldRow!;
    public IntProfileData IsOneTimePurchase => oneTimePurchaseRow!;
    public IntProfileData receiveEventVietNam => receiveVietNamRow!;
    public IntProfileData[] levelTierPlane => levelTierPlaneRows!;
    public IntProfileData[] cardCollectPlane => cardCollectPlaneRows!;
    public IntProfileData openCommonFree => openCommonRow!;
    public IntProfileData openRareFree => openRareRow!;

    /// <summary>The number of entries the profile creates.</summary>
    public const int ENTRY_COUNT = 223;

    public SettingProfile(DataEncryption dataEncryption)
        : base(true, (t, v) => new IntProfileData(t, v, dataEncryption), (t, v) => new FloatProfileData(t, v, dataEncryption),
            (t, v) => new BoolProfileData(t, v, dataEncryption)) { }
}
