/*
 * Guards the static state of Constants, which outlives a single battle or game. The reset test
 * uses reflection to change the fields, calls one reset method and demands that the listed fields
 * return to their first values while the others keep the changed ones. Because it walks through
 * the public static fields itself, a new field is covered without being added by hand. The second
 * test checks that starting another game restores the first values.
 */
using System.Reflection;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral.Tests.State;

public class ConstantsTests
{
    /// <summary>
    /// Compared with field names as text. A field that ResetAll newly clears has to be added here,
    /// and a renamed one renamed, or the test expects it to keep its disturbed value.
    /// </summary>
    static readonly string[] battleFields =
    [
        "isX2Reward", "isTutorialPause", "useNukeBomb", "useRocket", "useSupport", "useShield", "countBoss", "countMiniBoss",
        "countSaveMe", "lose", "won", "lastscore", "hit", "totalHit", "totalSaveMe", "currentCoin", "currentCrystal",
    ];

    static readonly string[] dayFields =
    [
        "getTodayMissionReward", "levelCompleteToday", "socialFriendInviteToday", "socialShareToday", "enemyDestroyedToday",
        "upgradeShipToday", "energyUsedToday", "screenshotTakenToday", "onlineGiftOpenedToday", "isDropEngineToZeroToday",
        "achievementRewardGetToday", "todayMissions", "isMissionLoaded",
    ];

    /// <summary>
    /// Constants and readonly fields are left out, since they cannot be given another value.
    /// </summary>
    static FieldInfo[] StateFields() =>
        typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly).ToArray();

    // Puts a value that differs from every initial value into each bool, int, float and masked field.
    static void Disturb(FieldInfo f)
    {
        var v = f.GetValue(null);
        switch (v)
        {
            case bool b: f.SetValue(null, !b); break;
            case int i: f.SetValue(null, i + 7); break;
            case float x: f.SetValue(null, x + 7f); break;
            // Masked values are changed inside the existing object, not replaced by a new one.
            // Strings and other types fall through the switch and keep their value.
            case SecuredInt s: s.Value += 7; break;
            case SecuredFloat s: s.Value += 7f; break;
            case null when f.FieldType == typeof(DailyMissionInfo[]): f.SetValue(null, new[] { new DailyMissionInfo() }); break;
        }
    }

    /// <summary>
    /// Takes the number out of a masked object. Without this a snapshot would hold the object
    /// itself and change along with it, so before and after would look the same.
    /// </summary>
    static object? Plain(FieldInfo f) => f.GetValue(null) switch
    {
        SecuredInt s => s.Value,
        SecuredFloat s => s.Value,
        var v => v,
    };

    [Theory]
    [InlineData("ResetAll")]
    [InlineData("ResetDailyMissionStateForNewDay")]
    public void A_reset_clears_exactly_its_fields(string reset)
    {
        using var game = TestGame.Start();
        var cleared = reset == "ResetAll" ? battleFields : dayFields;
        Constants.totalSaveMe.Value = 0;
        var fields = StateFields();
        // Must be taken before the fields are disturbed, as it supplies the expected values of the
        // cleared ones.
        var initial = fields.ToDictionary(f => f.Name, Plain);
        foreach (var f in fields) Disturb(f);
        var disturbed = fields.ToDictionary(f => f.Name, Plain);

        typeof(Constants).GetMethod(reset)!.Invoke(null, null);

        foreach (var f in fields)
        {
            // Checks both directions: a listed field must be back at its first value, and one not
            // listed must still hold the disturbed one, so a reset that clears too much fails as
            // well.
            var expected = cleared.Contains(f.Name) ? (f.Name is "totalSaveMe" ? 0 : initial[f.Name]) : disturbed[f.Name];
            Assert.True(Equals(expected, Plain(f)), $"{reset}: {f.Name} is {Plain(f)}, expected {expected}");
        }
    }

    [Fact]
    public void A_new_host_starts_from_the_first_values()
    {
        // The first game only leaves changed values behind and is disposed before the second
        // starts. Static fields live as long as the process, so the second start has to set them
        // back.
        using (TestGame.Start())
        {
            Constants.lastCoin.Value = 5;
            Constants.delayBossAtt = 9f;
            Constants.isMoveMap = false;
            Constants.TypeTabTop = RewardedAdsType.GOLD;
        }
        using var game = TestGame.Start();
        Assert.Equal(0, Constants.lastCoin.Value);
        Assert.Equal(4f, Constants.delayBossAtt);
        Assert.True(Constants.isMoveMap);
        Assert.Equal(0, (int)Constants.TypeTabTop);
        Assert.Equal(200, Constants.energyPlane.Value);
        Assert.Equal("ThaiLan", Constants.language);
        Assert.Equal(["DailyOffer1", "DailyOffer2"], Constants.LIST_ID_PACK_DAILY_OFFER);
    }
}
