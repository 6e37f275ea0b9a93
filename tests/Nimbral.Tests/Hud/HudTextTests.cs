/*
 * Checks the battle's score, kill and HP labels, the kill-streak bonus, the VIP badge and the
 * quest conditions against a running battle. HudKit.Battle opens the battle, and its before
 * callback sets values the battle must find when it starts. Battle state sits in the static
 * Constants and in singletons such as UITextControl, so those are read only after the battle is
 * open, and the using declaration ends it before the next test. Most tests change Constants
 * directly, while the last one lets real deaths, a bullet and refills drive the labels.
 */
using System.Globalization;
using Nimbral;

namespace Nimbral.Tests.Hud;

public class HudTextTests
{
    /// <summary>Kills up to <paramref name="kills"/>, then one coin credited.</summary>
    static void KillsThenCoin(int kills)
    {
        while (Constants.hit < kills) Constants.IncreaseHit();
        // The bonus is judged when a coin is credited, not when a kill is counted, so the kill
        // count at this moment decides what is paid. The loop above only counts upward: a smaller
        // number after a larger one adds kills only if the counter has restarted.
        Constants.AddCoin(1);
    }

    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 75)]       // 25 at ten, 50 at twenty, nothing more this cycle
    [InlineData(new[] { 15, 30 }, 50)]           // no coin at twenty: the 50 is paid at thirty
    [InlineData(new[] { 10, 61, 10 }, 50)]       // past sixty the cycle restarts and ten pays again
    [InlineData(new[] { 9, 11, 59 }, 0)]         // kills between the marks pay nothing
    public void The_kill_streak_bonus_is_paid_once_a_cycle(int[] coinAt, int bonus)
    {
        using var game = HudKit.Battle();
        foreach (var k in coinAt) KillsThenCoin(k);
        Assert.Equal(bonus, Constants.lastscore.Value);
        Assert.Equal(Constants.ScoreText(bonus), UITextControl.instance!.scoreTxt!.text);
    }

    [Fact]
    public void A_paid_bonus_pops_the_texts_for_a_tenth_of_a_second()
    {
        using var game = HudKit.Battle();
        KillsThenCoin(10);
        var texts = UITextControl.instance!;
        Assert.Equal(1.6f, texts.scoreTxt!.transform.localScale.x);
        Assert.Equal("10", texts.hitTxt!.text);
        // Eight frames at sixty a second are about 0.13 s, just past the tenth of a second the pop
        // lasts.
        game.Frames(8);
        Assert.Equal(1f, texts.scoreTxt.transform.localScale.x);
        // The kill label rests at 0.9 and the score label at 1, so they cannot share one resting
        // scale.
        Assert.Equal(0.9f, texts.hitTxt.transform.localScale.x);
    }

    [Fact]
    public void Permanent_double_gold_shows_the_vip_badge_from_the_first_frame()
    {
        using var game = HudKit.Battle(before: () => Constants.SetX2Gold(1));
        Assert.True(UITextControl.instance!.vipCard!.activeSelf);
    }

    [Theory]
    [InlineData("without missile", 0, true)]
    [InlineData("without missile", 1, false)]
    [InlineData("with missile", 2, true)]
    [InlineData("with missile", 1, false)]
    [InlineData("tutorial", 0, true)]
    [InlineData("with sharpblade", 0, true)]   // plane 3
    [InlineData("with redhorn", 0, false)]
    [InlineData("with enemy", 0, false)]       // a level that counted no enemies meets no share
    [InlineData("something else", 0, false)]
    public void Quest_conditions_are_judged_from_the_battle(string detail, int missiles, bool met)
    {
        using var game = HudKit.Battle(before: () => Constants.currentPlane.Value = 3);
        Constants.useRocket.Value = missiles;
        Constants.currentTotalEnemy.Value = 0;
        Assert.Equal(met, QuestController.IsMet(new Quest { require = 2, index = 0.5f }, detail));
    }

    [Fact]
    public void In_a_real_battle_the_score_kill_and_HP_labels_follow_the_kills_the_hits_and_a_refill()
    {
        using var game = HudKit.Battle(level: 5);
        var texts = UITextControl.instance!;
        var plane = MyPlaneController.instance!;
        Assert.True(game.RunUntil(() => plane.isFirstMove, 400));
        // Foes on screen go down through their own death, which pays their score and counts a kill.
        for (int f = 0; f < 1200 && Constants.totalHit.Value < 6; f++)
        {
            // Only foes below 3.5 are emptied, which leaves those still above the screen to fly in
            // first.
            foreach (var e in Nimbral.Tests.Stage.StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            game.Step();
            // Compared after each step, so a label that lags one frame behind its value fails
            // here.
            Assert.Equal(Constants.ScoreText(Constants.lastscore.Value), texts.scoreTxt!.text);
            Assert.Equal(Constants.hit.ToString(CultureInfo.InvariantCulture), texts.hitTxt!.text);
        }
        Assert.True(Constants.totalHit.Value >= 6 && Constants.lastscore.Value > 0, "no foe went down");

        var full = plane.totalEnergy.ToString(CultureInfo.InvariantCulture);
        var bullet = Nimbral.Tests.Plane.Battle.Touching(ListTag.TAG_DANDICH);
        Assert.True(game.RunUntil(() => plane.energy < plane.totalEnergy, 10), "the bullet did not hurt the plane");
        // The bullet is switched off so that it cannot hurt the plane again while the refills are
        // counted.
        bullet.SetActive(false);
        // The label drops the fraction of the energy: 95.5 would read 95.
        Assert.Equal(((int)plane.energy).ToString(CultureInfo.InvariantCulture), plane.textHealth!.text);
        Assert.NotEqual(full, plane.textHealth.text);
        // One refill may not cover the damage, so up to four are touched, stopping once the plane
        // is full.
        for (int i = 0; i < 4 && plane.energy < plane.totalEnergy; i++)
        {
            Nimbral.Tests.Plane.Battle.Touching(ListTag.TAG_ITEMENERGY);
            game.Frames(2);
        }
        Assert.Equal(full, plane.textHealth.text);
    }
}
