namespace Nimbral;

/// <summary>Shows a short result message through the toast, or logs it when no toast is on screen.</summary>
internal static class GameToast
{
    public static void Show(string text)
    {
        if (DialogSocial.instance) DialogSocial.instance!.ShowDialog(text);
        else Debug.Log("Toast: " + text);
    }
}
