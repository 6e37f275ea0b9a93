using System.Globalization;
using Zorv.Sdk;

namespace Nimbral;

/// <summary>The cross-promotion panel: store pages of the studio's other games, one per button.</summary>
public sealed class MoreGame : Behaviour
{
    /// <summary>Five links; the buttons reach the first four. Each is a setting, with the shipped page as fallback.</summary>
    public string linkGame1 = "", linkGame2 = "", linkGame3 = "", linkGame4 = "", linkGame5 = "";

    static readonly string[] shipped =
    {
        "com.deduzadizor.skyraid", "com.deduzadizor.starbloom", "com.deduzadizor.cloudrunner",
        "com.deduzadizor.orbitkeep", "com.deduzadizor.tinyhangar",
    };

    protected override void Start()
    {
        linkGame1 = Link(1); linkGame2 = Link(2); linkGame3 = Link(3); linkGame4 = Link(4); linkGame5 = Link(5);
    }

    static string Link(int n)
    {
        var key = "moreGame" + n.ToString(CultureInfo.InvariantCulture);
        var url = GameSettings.GetAddress(key);
        return url.Length > 0 ? url : "https://play.google.com/store/apps/details?id=" + shipped[n - 1];
    }

    /// <summary>Opens the store page of game <paramref name="id"/> (1 to 4); any other id does nothing.</summary>
    public void ClickMore(int id)
    {
        var url = id switch { 1 => linkGame1, 2 => linkGame2, 3 => linkGame3, 4 => linkGame4, _ => null };
        if (!string.IsNullOrEmpty(url)) Application.OpenURL(url);
    }

    public void CloseMore() => gameObject.SetActive(false);
}
