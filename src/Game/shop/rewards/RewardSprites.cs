/*
 * Keeps the resource names of the reward pictures as plain texts, so a picture that moves under
 * "reward/" is followed by changing its one entry here.
 */
namespace Nimbral;

/// <summary>Picture names of the box, market, wheel and login-bonus screens.</summary>
public static class RewardSprites
{
    /// <summary>
    /// These are compile-time constants, so an assembly that uses one holds its own copy and must
    /// be rebuilt after a change.
    /// </summary>
    public const string CHEST_COMMON = "reward/chest_common";
    public const string CHEST_RARE = "reward/chest_rare";
    public const string CHEST_MYTHICAL = "reward/chest_mythical";
    public const string WHEEL = "reward/wheel";
    public const string POINTER = "reward/pointer";
    public const string MISSILE = "reward/missile";
    public const string SHIELD = "reward/shield";
    public const string SUPPORT = "reward/support";
    public const string CHECK = "reward/check";
    public const string GLOW = "reward/glow";
    public const string DAY = "reward/day";
    public const string DAY_READY = "reward/day_ready";
    public const string CALENDAR = "reward/calendar";
    public const string X2 = "reward/x2";
    public const string NONE = "reward/none";
}
