namespace Nimbral;

/// <summary>The login-bonus controller as the open-box tutorial's last step calls it.</summary>
public partial class DailyRewardController : Behaviour
{
    public static DailyRewardController? instance;

    public void ShowDailyOffer() { }
}
