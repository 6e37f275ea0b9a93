using System.Security.Cryptography;

namespace Zorv.Sdk.SecurityHelper;

/// <summary>Draws the per-run masks of the masked numbers.</summary>
internal static class MaskDraw
{
    /// <summary>A uniform integer from -1,000,000,000 up to but not including 1,000,000,000.</summary>
    public static int Next() => RandomNumberGenerator.GetInt32(-1_000_000_000, 1_000_000_000);
}
