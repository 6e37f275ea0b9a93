namespace Nimbral;

/// <summary>Kind of the message pop-up: decides where its "yes" leads (0 is none).</summary>
public enum TYPE_POPUP
{
    NONE = 0,
    NOT_ENOUGH_GOLD = 1,
    NOT_ENOUGH_CRYSTAL = 2,
    NOT_ENOUGH_ITEM = 3,
    BUY_VIP = 4,
    WATCH_VIDEO = 5,
}
