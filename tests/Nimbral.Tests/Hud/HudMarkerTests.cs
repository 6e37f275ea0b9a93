using Nimbral;

namespace Nimbral.Tests.Hud;

/// <summary>The top strip's double-coin marker and the plane's full-HP label, as the real battle builds them.</summary>
public class HudMarkerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_coin_marker_shows_while_double_coins_run(bool doubled)
    {
        using var game = HudKit.Battle(level: 5, before: () =>
        {
            Constants.isX2Coin = doubled;
            Constants.currentTimeX2Coin = doubled ? 600f : 0f;
        });
        game.Frames(320); // past the quest intro, when the top strip shows
        var marker = GameManager.Instance!.objX2Coin;
        Assert.NotNull(marker);
        Assert.Equal(doubled, HudKit.Shown(marker));
    }

    [Fact]
    public void The_full_hp_label_shows_the_planes_full_hp()
    {
        using var game = HudKit.Battle(level: 5);
        var plane = MyPlaneController.instance!;
        Assert.True(plane.totalEnergy > 0f);
        Assert.Equal(((int)plane.totalEnergy).ToString(System.Globalization.CultureInfo.InvariantCulture), plane.txtTotalEnergy!.text);
    }
}
