namespace com.kelm.sdkminigame;

/// <summary>Configuration of the publisher's logs and advert server; nothing reads it in this build.</summary>
public sealed class ConfigLoader : Behaviour
{
    public string password = "";
    public string saltKey = "";
    public string urlIAPDoneLog = "";
    public string urlClickPushLog = "";
    public string urlRequestLogClickAds = "";
    public string urlGetAdsFromServer = "";
    public string urlSendMemberInfor = "";
    public string apiKey = "";
}
