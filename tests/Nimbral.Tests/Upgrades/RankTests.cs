/*
 * Drives the rank panel through a real menu scene and checks both what it displays and what it
 * stores. Each test seeds rank, cards and ownership through OpenRank, taps buttons with MenuKit,
 * then reads the panel's texts and sprites and the values kept by Constants. Achievement claims
 * and toasts are read through UpgradeKit. The game is disposed at the end of each test, so a test
 * must open its own before touching the panel.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Upgrades;

public class RankTests
{
    /// <summary>
    /// Looked up again on each use, so it follows the panel of the game that is open now instead of
    /// holding one from an earlier test.
    /// </summary>
    static UpgradeRankController Rank => UpgradeRankController.instance!;

    /// <summary>
    /// Takes the plane as a number from 1, while the stored values are indexed from 0, hence the
    /// plane - 1 in the setters. Plane 2 is therefore written to and read back from index 1.
    /// </summary>
    static TestGame OpenRank(int plane, int rank, int cards, bool owned)
    {
        var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetLevelRankPlane(plane - 1, rank);
            Constants.SetCardCollectPlane(plane - 1, cards);
            Constants.SetLockPlane(plane - 1, owned ? 1 : 0);
        });
        // The scroller takes the number from 1. The plane must be selected before Rank is tapped,
        // because the panel opens for the selected plane.
        MenuEventListener.instance!.planeScroller!.GotoPlane(plane);
        game.Frames(2);
        MenuKit.Tap(game, GameObject.Find("Rank").Live()?.GetComponent<Button>());
        return game;
    }

    /// <summary>
    /// The button's sprite is the panel's signal that an upgrade can go ahead, so the tests compare
    /// it by reference with spriteEnough.
    /// </summary>
    static bool Enough => Rank.btnUpgrade!.GetComponent<Image>()!.sprite == Rank.spriteEnough;

    [Fact]
    public void Enough_cards_raise_rank_d_to_c_and_grant_achievement_7()
    {
        using var game = OpenRank(1, 0, 20, owned: true);
        Assert.Equal("[Rank D] --> [Rank C]", Rank.txtUpgradeTier!.text);
        Assert.Equal("20/20", Rank.txtNumberCard!.text);
        Assert.True(Enough);
        MenuKit.Tap(game, Rank.btnUpgrade);
        // The full cost of 20 is taken from the 20 cards held, which leaves 0 against the next
        // need of 50.
        Assert.Equal(0, Constants.GetCardCollectPlane(0));
        Assert.Equal(1, Constants.GetLevelRankPlane(0));
        Assert.True(MenuKit.Shown(Rank.listRank[1]));
        Assert.False(MenuKit.Shown(Rank.listRank[0]));
        Assert.True(MenuKit.Shown(Rank.fxUpgradeRank));
        Assert.Equal(1, UpgradeKit.Claim(7));
        Assert.Equal("[Rank C] --> [Rank B]", Rank.txtUpgradeTier.text);
        Assert.Equal("<color=red>0</color>/50", Rank.txtNumberCard.text);
        Assert.False(Enough);
    }

    /// <summary>
    /// The first value is the rank before the tap. The 0 in the last row matches none of the ids 5,
    /// 6 and 7, so that rank-up must claim nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 5)]
    [InlineData(3, 0)]
    public void Each_rank_up_grants_its_own_achievement_and_rank_s_ends_the_panel(int rank, int achievement)
    {
        using var game = OpenRank(1, rank, 500, owned: true);
        MenuKit.Tap(game, Rank.btnUpgrade);
        Assert.Equal(rank + 1, Constants.GetLevelRankPlane(0));
        foreach (int a in new[] { 5, 6, 7 }) Assert.Equal(a == achievement ? 1 : 0, UpgradeKit.Claim(a));
        if (rank < 3) return;
        int left = 500 - LoadJsonUpgrade.instance!.GetCardRequireByPlane(4);
        Assert.Equal(left + "/<color=red>Max</color>", Rank.txtNumberCard!.text);
        Assert.Equal("", Rank.txtUpgradeTier!.text);
        Assert.True(MenuKit.Shown(Rank.be));
        Assert.False(MenuKit.Shown(Rank.btnUpgrade!.gameObject));
        Assert.False(MenuKit.Shown(Rank.btnBuyCard!.gameObject));
    }

    [Fact]
    public void Too_few_cards_are_told_and_change_nothing()
    {
        // One card short of the 20 needed, which tests the limit itself.
        using var game = OpenRank(1, 0, 19, owned: true);
        Assert.Equal("<color=red>19</color>/20", Rank.txtNumberCard!.text);
        MenuKit.Tap(game, Rank.btnUpgrade);
        Assert.Equal("Not enough card to upgrade your spaceship rank!", UpgradeKit.Toast);
        Assert.Equal(19, Constants.GetCardCollectPlane(0));
        Assert.Equal(0, Constants.GetLevelRankPlane(0));
    }

    [Fact]
    public void A_locked_plane_offers_the_unlock_with_its_own_card_need()
    {
        using var game = OpenRank(2, 0, 5, owned: false);
        Assert.Equal("[LOCKED]", Rank.txtUpgradeTier!.text);
        Assert.Equal("<color=red>5</color>/30", Rank.txtNumberCard!.text);
        Assert.Equal("UNLOCK", Rank.txtUpgrade!.text);
        // While the plane is locked the sprite does not follow the card count: 5 of 30 still shows
        // spriteEnough, and the shortage is told only after the tap.
        Assert.True(Enough);
        MenuKit.Tap(game, Rank.btnUpgrade);
        Assert.Equal("Not enough card to unlock!", UpgradeKit.Toast);
        Assert.Equal(5, Constants.GetCardCollectPlane(1));
    }

    [Fact]
    public void The_stage_line_lists_every_drop_stage_and_a_tab_shows_its_rank_skill()
    {
        using var game = OpenRank(1, 0, 0, owned: true);
        var stages = LoadJsonUpgrade.instance!.GetListStageFindCard();
        // A comma follows each stage, the last included, so stages 3 and 7 would read "* Get cards
        // in stage 3, 7,".
        Assert.Equal("* Get cards in stage" + string.Concat(stages.Select(s => " " + s + ",")), Rank.txtGetInStage!.text);
        Assert.True(MenuKit.Shown(Rank.listContentRank[0]!.gameObject));
        MenuKit.Tap(game, Rank.listButtonTab[2]);
        Assert.True(MenuKit.Shown(Rank.listContentRank[2]!.gameObject));
        Assert.False(MenuKit.Shown(Rank.listContentRank[0]!.gameObject));
        // The skill texts are one place ahead of the tabs: tab 2 shows entry 3.
        Assert.Equal(LoadJsonUpgrade.instance.GetRankContent()[3].content, Rank.listContentRank[2]!.text);
        MenuKit.Tap(game, Rank.btnClose);
        Assert.False(Rank.gameObject.activeSelf);
        Assert.Equal("", Rank.txtGetInStage.text);
    }

    [Fact]
    public void After_the_back_key_the_panel_shows_only_the_newly_selected_plane()
    {
        // Plane 1 starts at rank index 2, so a badge left over from it would differ from the index
        // 0 expected for plane 2.
        using var game = OpenRank(1, 2, 0, owned: true);
        game.PressKey(KeyCode.Escape);
        Assert.False(Rank.gameObject.activeSelf);
        MenuEventListener.instance!.planeScroller!.GotoPlane(2);
        game.Frames(2);
        MenuKit.Tap(game, GameObject.Find("Rank").Live()?.GetComponent<Button>());
        Assert.Equal([1], Enumerable.Range(0, 12).Where(i => MenuKit.Shown(Rank.listPlane[i])));
        Assert.Equal([0], Enumerable.Range(0, 5).Where(i => MenuKit.Shown(Rank.listRank[i])));
    }
}
