/*
 * Checks the tables that choose a drop and the life of what falls: coins, items and the pick-up
 * flash. The draw table is tested as a plain function. The other tests start a battle, get their
 * object from a GameManager pool or a scripted drop, and advance frames by hand. Time limits are
 * counted at 60 frames a second, with a few frames to spare.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class DropTests
{
    /// <summary>
    /// Items take five draws each, with a gap at 15 to 19 that gives -1. Past the gap the number
    /// lags by one: 20 / 5 is 4 but names item 3, and 39 / 5 is 7 but names item 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(15, -1)]
    [InlineData(19, -1)]
    [InlineData(20, 3)]
    [InlineData(34, 5)]
    [InlineData(39, 6)]
    public void A_drop_draw_names_an_item_or_nothing(int draw, int item) => Assert.Equal(item, Drops.ItemOfDraw(draw));

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(-1, true)]
    public void A_scripted_drop_of_one_to_seven_drops_its_item(int id, bool nothing)
    {
        using var game = Battle.Start();
        Drops.ScriptedDrop(id, new Vector3(0, 2, 0));
        var items = EngineObject.FindObjectsOfType<Itemcontroller>();
        Assert.Equal(nothing, items.Length == 0);
        // Ids count from one and the list from zero, so id 7 reads entry 6. The lookup must wait
        // for the check, because id 0 would index -1.
        if (!nothing) Assert.Equal(GameManager.Instance!.listItemType[id - 1].tag, items[0].tag);
    }

    /// <summary>
    /// Both ends of the middle band belong to size 2: 40 and 80 are in, 39 and 81 are out.
    /// </summary>
    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    public void The_size_roll_sets_the_coin_s_size(int roll, int size)
    {
        using var game = Battle.Start();
        var coin = GameManager.Instance!.goldPool.New()!;
        coin.SetSize(roll);
        Assert.Equal(size, coin.size);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void A_coin_homes_on_the_plane_from_two_units(float distance, bool homes)
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        var plane = Battle.Plane;
        plane.isFire = false;
        var coin = GameManager.Instance!.goldPool.New()!;
        coin.SetInfo(Vector3.zero);
        var body = coin.GetComponent<Rigidbody2D>()!;
        // A static body is not carried along by the physics, so the coin is still at the tested
        // distance when the step measures it.
        body.bodyType = RigidbodyType2D.Static;
        // The position is set after SetInfo so that it is the one that counts. The coin lies to
        // the plane's right, hence the negative speed expected below.
        coin.transform.position = plane.transform.position + new Vector3(distance, 0, 0);
        game.Step();
        Assert.Equal(homes, coin.isTarget);
        if (homes) Assert.Equal(-8f, body.velocity.x, 3);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void An_item_left_alone_vanishes_after_six_seconds_except_on_level_one(int level, bool stays)
    {
        using var game = Battle.Start(level: level);
        var item = GameManager.Instance!.itemPool.New()!;
        item.SetInfo(2, new Vector3(0, 1, 0));
        item.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        game.Frames(6 * 60 + 2);
        Assert.Equal(stays, item.gameObject.activeSelf);
    }

    /// <summary>
    /// The two checks bracket the second: 55 frames fall short of 60, and 65 are past it.
    /// </summary>
    [Fact]
    public void A_pick_up_flash_shows_for_one_second()
    {
        using var game = Battle.Start();
        var flash = GameManager.Instance!.itemCollisonPool.New()!;
        flash.SetInfo(Vector3.zero);
        game.Frames(55);
        Assert.True(flash.gameObject.activeSelf);
        game.Frames(10);
        Assert.False(flash.gameObject.activeSelf);
    }
}
