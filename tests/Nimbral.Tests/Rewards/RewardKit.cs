namespace Nimbral.Tests.Rewards;

/// <summary>The hangar on a fresh profile with a settable local clock, and what its reward screens say.</summary>
static class RewardKit
{
    public static readonly DateTime Noon = new(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The hangar with the tutorials seen and today's login bonus taken, unless <paramref name="setUp"/> says otherwise.</summary>
    public static TestGame Open(out FakeClock clock, Action? setUp = null, DateTime? now = null)
    {
        var game = Menus.MenuKit.Open("Menu", setUp, now ?? Noon);
        clock = (FakeClock)Clock.Source;
        return game;
    }

    public static MenuEventListener Hangar => MenuEventListener.instance!;

    public static string Toast => DialogSocial.instance!.txtDialog!.text;

    public static bool Shown(Component? c) => c && c!.gameObject.activeInHierarchy;

    public static bool Shown(GameObject? go) => go && go!.activeInHierarchy;

    /// <summary>Presses a button as the pointer would (it has to be on the screen and on top).</summary>
    public static void Tap(TestGame game, Button? button) => Menus.MenuKit.Tap(game, button);
}
