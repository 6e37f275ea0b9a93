namespace Zorv.Sdk.Tracking;

/// <summary>Sample: drives the tracking service from buttons; no tracking service exists in this build.</summary>
public sealed class Test : Behaviour
{
    public string accountName = "";
    public long accountId;

    static ITrackingManager? Service => SdkManager.Instance.TrackingManager;

    public void Init() => Service?.Init(accountName, accountId, _ => { });
    public void LogOpen() => Service?.LogOpenAppEvent();
    public void LogLogin() => Service?.LogLoginEvent();

    public void LogPayment()
    {
        Service?.LogEvent(0, Constants.PAYMENT_TYPE_EXTEND, 10);
        Service?.LogPaymentEvent(10);
    }

    public void LogActivity() => Service?.LogEvent(0, "Play game", 0);
}
