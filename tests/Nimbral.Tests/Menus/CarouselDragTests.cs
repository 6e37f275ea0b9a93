using Nimbral;
using Nimbral.Tests.Engine;

namespace Nimbral.Tests.Menus;

/// <summary>Slow drags of the hangar's plane carousel: the plane it settles on is the plane selected.</summary>
public class CarouselDragTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;

    [Theory]
    [InlineData(500, -400, 2)]   // past half a page to the left: the next plane
    [InlineData(500, -1900, 3)]  // past a page and a half: two planes on, and no fast swipe
    [InlineData(500, 100, 1)]    // less than half a page: back to the same plane
    public void A_slow_drag_selects_the_plane_it_settles_on(float fromX, float toX, int plane)
    {
        using var game = MenuKit.Open("Menu");
        var carousel = Hangar.planeScroller!;
        UITestKit.Drag(game, new Vector2(fromX, 620), new Vector2(toX, 620), 60);
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        Assert.Equal(plane - 1, carousel.currentPage);
        Assert.Equal(plane, Constants.currentPlane.Value);
        Assert.StartsWith(LoadJsonUpgrade.instance!.namePlane[plane - 1] + " ", Hangar.txtNamePlane!.text);
    }

    [Fact]
    public void A_slow_drag_back_from_the_second_plane_selects_the_first()
    {
        using var game = MenuKit.Open("Menu");
        var carousel = Hangar.planeScroller!;
        MenuKit.Tap(game, carousel.nextButton);
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        UITestKit.Drag(game, new Vector2(40, 620), new Vector2(900, 620), 60);
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        Assert.Equal(0, carousel.currentPage);
        Assert.Equal(1, Constants.currentPlane.Value);
    }
}
