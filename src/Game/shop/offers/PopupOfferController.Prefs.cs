/*
 * Stores the sale state of level offers in PlayerPrefs, one entry per value under a prefix plus
 * the pack's list position. ShowContent writes the active flag, start second, duration and start
 * day together; CheckTimeOffer reads them back to work out the time left.
 */
using System.Globalization;

namespace Nimbral;

// The stored entries of one pack position; a missing entry reads 0.
public partial class PopupOfferController
{
    /// <summary>
    /// 0 is not yet offered, 1 on sale, 2 ended.
    /// </summary>
    public const string KEY_ACTIVED = "OFFER_ACTIVED_";
    /// <summary>
    /// Second of the day at the start, 0 to 86399. The stored day carries it over midnight: begun
    /// at 84600 and read at 900 the next day, 900 − 84600 + 86400 gives 2700 seconds elapsed.
    /// </summary>
    public const string KEY_TIME_NOW = "OFFER_TIME_NOW_";
    /// <summary>
    /// A duration in whole seconds, not a moment.
    /// </summary>
    public const string KEY_TIME_ACTIVED = "OFFER_TIME_ACTIVED_";
    public const string KEY_DAY_ACTIVED = "OFFER_DAY_ACTIVED_";
    public const string KEY_PURCHASED = "OFFER_PURCHASED_";

    static string Key(string prefix, int pack) => prefix + pack.ToString(CultureInfo.InvariantCulture);

    public static int GetOfferActived(int pack) => PlayerPrefs.GetInt(Key(KEY_ACTIVED, pack), 0);
    public static void SetOfferActived(int pack, int value) => PlayerPrefs.SetInt(Key(KEY_ACTIVED, pack), value);
    public static int GetOfferTimeNow(int pack) => PlayerPrefs.GetInt(Key(KEY_TIME_NOW, pack), 0);
    public static void SetOfferTimeNow(int pack, int value) => PlayerPrefs.SetInt(Key(KEY_TIME_NOW, pack), value);
    public static int GetOfferTimeActived(int pack) => PlayerPrefs.GetInt(Key(KEY_TIME_ACTIVED, pack), 0);
    public static void SetOfferTimeActived(int pack, int value) => PlayerPrefs.SetInt(Key(KEY_TIME_ACTIVED, pack), value);
    public static int GetOfferDayActived(int pack) => PlayerPrefs.GetInt(Key(KEY_DAY_ACTIVED, pack), 0);
    public static void SetOfferDayActived(int pack, int value) => PlayerPrefs.SetInt(Key(KEY_DAY_ACTIVED, pack), value);
    public static int GetOfferPurchased(int pack) => PlayerPrefs.GetInt(Key(KEY_PURCHASED, pack), 0);
    public static void SetOfferPurchased(int pack) => PlayerPrefs.SetInt(Key(KEY_PURCHASED, pack), 1);
}
