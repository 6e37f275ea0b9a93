using Nimbral;

namespace Nimbral.Tests.Menus;

/// <summary>Hangar controls and labels its builder wires, seen through the real scene.</summary>
public class HangarWiringTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;

    [Fact]
    public void Top_on_the_hangar_asks_for_the_leaderboard_and_reports_that_it_cannot_be_shown()
    {
        using var game = MenuKit.Open("Menu");
        game.Frames(60);
        MenuKit.Tap(game, Hangar.RankingButton);
        game.Frames(2);
        Assert.Equal(1, GameServices.Local!.LeaderboardsShown);
        Assert.Equal(SocialController.CONNECTION_ERROR, DialogSocial.instance!.txtDialog!.text);
    }

    [Theory]
    [InlineData(0, true)]   // no spin left: the wait for the next free one runs on the button
    [InlineData(-1, false)] // the free spin is waiting: no countdown
    public void The_spin_button_shows_the_wait_for_the_next_free_spin(int spins, bool counting)
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetCountSpin(spins); Constants.countSpin = spins; });
        game.Frames(90);
        var label = Hangar.txtTimeSpin!;
        Assert.Same(Hangar.spinWheel!.transform, label.transform.parent);
        Assert.True(MenuKit.Shown(label.gameObject));
        if (counting) Assert.Matches(@"^09:5\d$", label.text);
        else Assert.Equal("", label.text);
    }
}
