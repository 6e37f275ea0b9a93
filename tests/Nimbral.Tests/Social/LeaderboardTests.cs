/*
 * Checks the stored best score and the friends' leaderboard built from such scores. One integer
 * carries score, level and plane, as score * 10000 + level * 100 + plane, and the board splits it
 * again for its rows. Most board tests fill it through FillLeaderBoard and then look at row order,
 * medals and movement; places count from zero throughout. The last tests cover the loading
 * overlay, a failed request and the check on picture ids.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class LeaderboardTests
{
    /// <summary>
    /// The score is the composite divided by 10000 with the rest dropped, so 12341203 gives 1234.
    /// Anything below 999 counts as no score and gives -1, while 999 to 9999 give a real score of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(998, -1)]
    [InlineData(999, 0)]
    [InlineData(9999, 0)]
    [InlineData(12341203, 1234)]
    public void The_real_best_score_is_the_composite_without_level_and_plane(int stored, int real)
    {
        using var game = MenuKit.Open("Menu");
        ParaSocial.highScore = stored;
        Assert.Equal(real, SocialController.instance!.GetBestScoreReal());
    }

    [Theory]
    [InlineData(5, 11, 9, 50911)]
    [InlineData(1234, 3, 12, 12341203)]
    public void The_composite_score_is_stored_at_once(int score, int plane, int level, int composite)
    {
        using var game = MenuKit.Open("Menu");
        SocialController.instance!.SetScore(score, plane, level);
        Assert.Equal(composite, ParaSocial.highScore);
        Assert.Equal(composite, ProfileManager.Profile.highScoreEncryptionSocial.data);
    }

    [Fact]
    public void A_composite_too_large_is_not_stored()
    {
        using var game = MenuKit.Open("Menu");
        // Multiplied by 10000 this passes the range of int. The score is refused with a log line
        // and the old value stays, rather than wrapping round to a wrong number.
        SocialController.instance!.SetScore(99999999, 1, 1);
        Assert.Equal(0, ParaSocial.highScore);
        Assert.True(game.Logged("does not fit"));
    }

    /// <summary>
    /// The board as the game shows it: when the network's answer fills it, here with ten friends best first.
    /// No control of the game asks for it (its buttons show the platform's board), so the answer comes unasked.
    /// </summary>
    static HandlePanelLeaderBoard OpenBoard(TestGame game)
    {
        var c = SocialController.instance!;
        // The scores fall from 200101 to 110101, each with level 1 and plane 1, so place i belongs
        // to friend "f" + i.
        c.FillLeaderBoard(Enumerable.Range(0, ParaSocial.MAXI_ITEM).Select(i => new SocialFriend { id = "f" + i, name = "F" + i, score = (20 - i) * 10000 + 101 }).ToList());
        game.Step();
        Assert.True(c.panelLeaderBoard!.activeSelf);
        return c.panelLeaderBoard.GetComponent<HandlePanelLeaderBoard>()!;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_the_first_three_places_show_a_medal(int place, bool medal)
    {
        using var game = MenuKit.Open("Menu");
        var row = OpenBoard(game)._listItem[5];
        row.SetImgRank(place);
        Assert.Equal(medal, row.imgRank!.gameObject.activeSelf);
        if (medal) Assert.Equal(SocialSprites.Medal(place), row.imgRank.sprite!.name);
        // A place of -1 leaves the medal as the call before set it, shown or hidden.
        row.SetImgRank(-1);
        Assert.Equal(medal, row.imgRank.gameObject.activeSelf);
    }

    [Fact]
    public void The_player_row_rises_and_the_rows_between_move_down_one_place()
    {
        using var game = MenuKit.Open("Menu");
        var board = OpenBoard(game);
        // A copy of the first order is needed, because the board reorders its own list when the
        // player's row moves.
        var rows = board.listItemTras.ToArray();
        // The player goes from place 4 up to place 1. After SetupOrder the current rank has to
        // equal the new one.
        ParaSocial.rankNow = 1;
        ParaSocial.rankCurrPlayer = 4;
        board.SwapOrder(1, 4);
        // SwapOrder animates over several frames, so SetupOrder is called only when a little over
        // three seconds have passed.
        game.Frames(60 * 3 + 10);
        board.SetupOrder(1, 4);
        game.Frames(60 * 2);
        Assert.Equal(board.listPositionItem[1], rows[4]!.localPosition);
        for (int i = 1; i < 4; i++) Assert.Equal(board.listPositionItem[i + 1], rows[i]!.localPosition);
        // Row 4 now stands second and rows 1 to 3 have each moved down one, which gives 0, 4, 1,
        // 2, 3.
        Assert.Equal([rows[0], rows[4], rows[1], rows[2], rows[3]], board.listItemTras.Take(5));
        bool Medal(int i) => rows[i]!.GetComponent<ItemLeaderboardFb>()!.imgRank!.gameObject.activeSelf;
        // Medals belong to places, not to rows: row 4 gains the second medal, row 1 drops to the
        // third, and row 2 loses its own.
        Assert.Equal([true, true, true, false, false], new[] { 0, 4, 1, 2, 3 }.Select(Medal));
        Assert.Equal(SocialSprites.Medal(1), rows[4]!.GetComponent<ItemLeaderboardFb>()!.imgRank!.sprite!.name);
        Assert.Equal(SocialSprites.Medal(2), rows[1]!.GetComponent<ItemLeaderboardFb>()!.imgRank!.sprite!.name);
        Assert.Equal(1, ParaSocial.rankCurrPlayer);
    }

    [Fact]
    public void Leaderboard_rows_come_best_first_with_the_player_row_in_gold()
    {
        using var game = MenuKit.Open("Menu");
        ParaSocial.id_fb = "me";
        var c = SocialController.instance!;
        // The friends are given out of order so that the sorting shows. The player's row is found
        // by comparing ids with id_fb.
        c.FillLeaderBoard([new SocialFriend { id = "b", name = "Bob", score = 8000301 }, new SocialFriend { id = "me", name = "Me", score = 9990512 },
            new SocialFriend { id = "a", name = "Ann", score = 12341203 }]);
        var rows = c.panelLeaderBoard!.GetComponent<HandlePanelLeaderBoard>()!._listItem;
        Assert.True(c.panelLeaderBoard.activeSelf);
        Assert.Equal(["Ann", "Me", "Bob"], rows.Where(r => r.gameObject.activeSelf).Select(r => r.txtName!.text));
        // 9990512 splits into score 999, level 05 and plane 12.
        Assert.Equal(("999", "LV 5", "12"), (rows[1].txtScore!.text, rows[1].txtLevel!.text, rows[1].idPlane));
        Assert.Equal([false, true, false], rows.Take(3).Select(r => r.bgGlod!.activeSelf));
        Assert.Equal(1, ParaSocial.rankNow);
    }

    [Fact]
    public void The_overlay_closes_itself_after_five_seconds_of_each_showing()
    {
        // The cloud load shows it and nothing answers; two Backs close the overlay and the settings.
        using var game = MenuKit.Open("Menu");
        var c = SocialController.instance!;
        HangarTrapTests.AskCloudLoad(game);
        // Two seconds of the first showing are used up before it is closed by hand. If its timer
        // ran on, it would close the second showing three seconds in.
        game.Frames(120);
        game.PressKey(KeyCode.Escape);
        game.PressKey(KeyCode.Escape);
        Assert.False(c.panelLoading!.activeSelf);
        HangarTrapTests.AskCloudLoad(game);
        // Four seconds into the second showing the overlay must still be up, so the five seconds
        // were counted afresh. The 70 frames after that pass the limit.
        game.Frames(60 * 4);
        Assert.True(c.panelLoading!.activeSelf);
        game.Frames(70);
        Assert.False(c.panelLoading.activeSelf);
    }

    [Fact]
    public void A_failed_leaderboard_request_clears_the_pending_flags_and_reports()
    {
        using var game = MenuKit.Open("Menu");
        var c = SocialController.instance!;
        // No answer was prepared for the network, so the request fails within the next frames. The
        // overlay and both flags must not stay set after that.
        c.GetleaderBoardSpecial();
        Assert.True(c.panelLoading!.activeSelf);
        game.Frames(3);
        Assert.False(ParaSocial.checkLeaderBoardSpecial || c.checkLeaderboardNormal);
        Assert.False(c.panelLoading.activeSelf);
        Assert.Equal(SocialController.CONNECTION_ERROR, DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void A_picture_is_never_asked_for_an_id_that_could_change_the_address()
    {
        using var game = MenuKit.Open("Menu");
        // The result tells whether a request was made. An id with path or query characters is
        // refused, one made of digits is accepted.
        Assert.False(SocialController.RequestPicture("../../evil?x=1", _ => { }));
        Assert.True(SocialController.RequestPicture("10203040", _ => { }));
    }
}
