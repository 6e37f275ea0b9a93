using System.Net;

namespace com.kelm.sdkminigame;

/// <summary>Customer care: the support mail and the FAQ page (the page itself is not part of this build).</summary>
public sealed class CareManager : Behaviour
{
    public OnCareListener? faqClose;
    public OnCareListener? faqLoadComplete;
    public OnCareErrorListener? faqLoadFail;
    public bool isLoadWebview;

    /// <summary>Opens the mail application with a message; every part is escaped as a web form escapes text.</summary>
    public void SendEmail(string receiver, string subject, string body, string cc, string bcc)
    {
        Application.OpenURL(MailAddress(receiver, subject, body, cc, bcc));
    }

    /// <summary>The "mailto:" address of a message.</summary>
    public static string MailAddress(string receiver, string subject, string body, string cc, string bcc)
    {
        var address = "mailto:" + Escape(receiver) + "?subject=" + Escape(subject) + "&body=" + Escape(body);
        var escapedCc = Escape(cc);
        var escapedBcc = Escape(bcc);
        if (escapedCc.Length > 0) address += "&cc=" + escapedCc;
        if (escapedBcc.Length > 0) address += "&bcc=" + escapedBcc;
        return address;
    }

    public void ViewFAQ() => _ = SDKManager.instance.Live()?.CheckNetwork();

    static string Escape(string? text) => WebUtility.UrlEncode(text ?? "") ?? "";
}
