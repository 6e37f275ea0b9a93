/*
 * Checks how the offer pop-up pages through several running offers with ScrollSnapRectOffer, by
 * its arrow buttons and by dragging. Open stores the wanted positions as running and opens the
 * pop-up from the hangar; the tests then compare the carousel's currentPage with the schedule's
 * indexSelected and levelOfferPackage, which have to move together.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

public class OfferCarouselTests
{
    /// <summary>
    /// Gives each position its own duration, so two offers cannot be mistaken for each other:
    /// position 6 gets 1600 seconds and has 1500 left at noon, position 13 gets 2300 and has 2200
    /// left.
    /// </summary>
    static TestGame Open(params int[] running)
    {
        var game = OfferKit.Hangar(() => { foreach (var p in running) OfferKit.Running(p, OfferKit.Noon.AddSeconds(-100), 1000 + 100 * p); });
        Menus.MenuKit.Tap(game, MenuEventListener.instance!.btnLevelOffer);
        game.Frames(20);
        return game;
    }

    static ScrollSnapRectOffer Carousel => ScrollSnapRectOffer.instance!;

    [Theory]
    [InlineData(new[] { 6 }, false, false)]
    [InlineData(new[] { 6, 13, 20 }, false, true)]
    public void The_first_page_shows_next_only_when_more_offers_run(int[] running, bool prev, bool next)
    {
        using var game = Open(running);
        Assert.Equal(prev, MenuKit.Shown(Carousel.prevButton));
        Assert.Equal(next, MenuKit.Shown(Carousel.nextButton));
        Assert.Equal(running.Length, OfferKit.Views.iconIndex.Count(i => MenuKit.Shown(i!.gameObject)));
        Assert.Equal(OfferKit.Views.colorSelect, OfferKit.Views.iconIndex[0]!.color);
    }

    [Fact]
    public void Next_selects_the_next_offer_and_re_bases_the_one_left()
    {
        using var game = Open(6, 13, 20);
        var schedule = OfferKit.Schedule;
        float left = schedule.restTime;
        MenuKit.Tap(game, Carousel.nextButton!.GetComponent<Button>());
        game.Frames(60);
        Assert.Equal(1, Carousel.currentPage);
        Assert.Equal(1, schedule.indexSelected);
        Assert.Same(schedule.levelOffer[13], schedule.levelOfferPackage);
        Assert.Equal("gem2 $", OfferKit.Views.txtPrice!.text);
        // Leaving an offer stores its remaining time as a new duration that starts now: position 6
        // goes from 11:58:20 with 1600 seconds to noon with about 1500. The range allows for the
        // countdown running on after left was read and for the cut to whole seconds.
        Assert.Equal(12 * 3600, PopupOfferController.GetOfferTimeNow(6));
        Assert.InRange(PopupOfferController.GetOfferTimeActived(6), (int)left - 1, (int)left);
        Assert.True(MenuKit.Shown(Carousel.prevButton));
        Assert.True(MenuKit.Shown(Carousel.nextButton));
        MenuKit.Tap(game, Carousel.nextButton!.GetComponent<Button>());
        game.Frames(60);
        Assert.False(MenuKit.Shown(Carousel.nextButton));
        Assert.Equal(2, schedule.indexSelected);
    }

    /// <summary>
    /// Presses at the centre, moves left in equal steps of one frame each and lets go, then waits
    /// 90 frames for the snap to settle. With the distance fixed, the frame count sets the speed.
    /// </summary>
    static void Drag(TestGame game, float distance, int frames)
    {
        var from = ((RectTransform)Carousel.transform).WorldRect().center;
        game.Host.SetPointer(true, from);
        game.Step();
        for (int i = 1; i <= frames; i++)
        {
            game.Host.SetPointer(true, from + new Vector2(-distance * i / frames, 0));
            game.Step();
        }
        game.Host.SetPointer(false, from + new Vector2(-distance, 0));
        game.Frames(90);
    }

    [Theory]
    [InlineData(40, 0)]   // slow: snaps back, the selection stays
    [InlineData(6, 1)]    // fast swipe: one page on, and its offer is selected
    public void A_drag_snaps_and_only_a_fast_swipe_changes_the_selection(int frames, int page)
    {
        using var game = Open(6, 13);
        // Both cases cover 200 units, at 5 a frame over 40 frames or about 33 a frame over 6, so
        // speed alone decides the page.
        Drag(game, 200f, frames);
        Assert.Equal(page, Carousel.currentPage);
        Assert.False(Carousel.isLerping);
        Assert.Equal(page, OfferKit.Schedule.indexSelected);
        Assert.Same(OfferKit.Schedule.levelOffer[page == 0 ? 6 : 13], OfferKit.Schedule.levelOfferPackage);
    }

    [Fact]
    public void A_fast_swipe_past_the_last_page_changes_nothing()
    {
        // With a single offer, page 0 is also the last page, so the swipe that turns a page
        // elsewhere has nowhere to go.
        using var game = Open(6);
        Drag(game, 200f, 6);
        Assert.Equal(0, Carousel.currentPage);
        Assert.Equal(0, OfferKit.Schedule.indexSelected);
    }
}
