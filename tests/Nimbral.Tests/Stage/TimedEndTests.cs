using Nimbral;
using Battle = Nimbral.Tests.Plane.Battle;

namespace Nimbral.Tests.Stage;

/// <summary>
/// The battle's timed ends (an effect that hides itself, a pick-up that runs out, a captain's timed moves), each
/// one wait and one step: they keep their times, and a wait dies with its object, so a copy switched off and shown
/// again gets a whole new time.
/// </summary>
public class TimedEndTests
{
    /// <summary>Shows the thing named in a running battle and gives its object.</summary>
    static GameObject Show(string what)
    {
        var gm = GameManager.Instance!;
        // Up on one side, clear of the plane's flight.
        var at = new Vector3(2.2f, 4f, 0);
        switch (what)
        {
            case "item":
                var item = gm.itemPool.New()!;
                item.SetInfo(0, at);
                return item.gameObject;
            case "pick-up flash":
                var flash = gm.itemCollisonPool.New()!;
                flash.SetInfo(at);
                return flash.gameObject;
            case "notice":
                var notice = gm.NotiPool.New()!;
                notice.SetInfo(gm.NotiTextList[0], at);
                return notice.gameObject;
            case "shield notice":
                var shieldText = gm.txtShieldPool.New()!;
                shieldText.SetInfo(at);
                return shieldText.gameObject;
            case "hit flash":
                Battle.Plane.effectHPLost!.SetActive(true);
                return Battle.Plane.effectHPLost;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("item", 6f)]
    [InlineData("pick-up flash", 1f)]
    [InlineData("notice", 0.8f)]
    [InlineData("shield notice", 1.4f)]
    [InlineData("hit flash", 0.2f)]
    public void An_effect_hides_itself_after_its_time_and_one_shown_again_gets_a_whole_new_time(string what, float seconds)
    {
        using var game = Battle.Start();
        var go = Show(what);
        Assert.True(go.activeSelf);
        game.Seconds(seconds - 0.05f);
        Assert.True(go.activeSelf, $"{what} hid before its {seconds} s");
        game.Seconds(0.1f);
        Assert.False(go.activeSelf, $"{what} still showed after its {seconds} s");

        // Shown, switched off halfway and shown again: the first wait went with it.
        go = Show(what);
        game.Seconds(seconds / 2);
        go.SetActive(false);
        go.SetActive(true);
        game.Seconds(seconds / 2 + 0.05f);
        Assert.True(go.activeSelf, $"{what} shown again kept its earlier time");
        game.Seconds(seconds / 2);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void The_crack_shows_at_half_HP_and_again_only_after_twenty_seconds()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        var p = Battle.Plane;
        bool CrackAfterHit()
        {
            p.energy = p.hp1_2 + 10f;
            var enemy = Battle.Touching(ListTag.TAG_ENEMY);
            game.Step();
            enemy.SetActive(false);
            return p.crackView!.activeSelf;
        }

        Assert.True(CrackAfterHit());
        Fly(game, 2.1f); // the crack view's own time
        Assert.False(p.crackView!.activeSelf);
        Fly(game, 17.7f);
        Assert.False(CrackAfterHit());
        Fly(game, 0.3f);
        Assert.True(CrackAfterHit());
    }

    /// <summary>Plays on for <paramref name="seconds"/>, the plane kept whole so that no stray bullet ends the battle.</summary>
    static void Fly(TestGame game, float seconds)
    {
        var plane = MyPlaneController.instance!;
        for (int f = 0; f < (int)MathF.Ceiling(seconds * 60f); f++)
        {
            game.Step();
            plane.energy = plane.totalEnergy;
        }
    }

    static bool SlotFiring(int slot) => BulletPatternSwitch.instance!._GoShotCtrlList[slot]!.activeSelf;

    [Fact]
    public void Under_the_list_system_a_leaving_captain_marks_its_aim_fires_at_4_s_and_goes_out_its_exit_path_at_the_end_of_its_life()
    {
        using var game = StageKit.Battle(20);
        MyPlaneController.instance!.isFire = false;
        var c = WaveManager.CaptainPool(GameManager.Instance!, 1).New()!;
        c.typeMove = 2; // held where its path leaves it, rather than falling off the screen first
        // A roll of 1 when it is switched on sends it out along its exit path.
        int seed = Enumerable.Range(0, 100).First(static s => { Random.InitState(s); return Random.Range(0, 2) == 1; });
        Random.InitState(seed);
        int captains = Constants.countMiniBoss;
        var waves = WaveControl.instance!;
        c.SetInfo(new Vector3(0, 5, 0), waves.path1, waves.path1End);
        Assert.Equal(1, c.random);
        float life = c.timeLife;

        Fly(game, c.timeRun - 0.05f);
        Assert.False(c.target!.activeSelf);
        Fly(game, 0.1f); // the entry run is over: the aim marker shows for a second
        Assert.True(c.target.activeSelf);
        Fly(game, 0.9f);
        Assert.True(c.target.activeSelf);
        Fly(game, 0.1f);
        Assert.False(c.target.activeSelf);
        Assert.Equal(10, c.randomBullet); // 4 s after it appeared
        Assert.True(SlotFiring(10));

        Fly(game, life - 4.15f);
        Assert.True(SlotFiring(10));
        Assert.False(Tween.IsTweening(c.gameObject));
        Fly(game, 0.1f); // its life is over: it stops firing and takes its exit path
        Assert.False(SlotFiring(10));
        Assert.True(Tween.IsTweening(c.gameObject));
        Fly(game, life + 0.7f); // gone a life and a second after it left
        Assert.True(c.gameObject.activeSelf);
        Fly(game, 0.4f);
        Assert.False(c.gameObject.activeSelf);
        Assert.Equal(captains, Constants.countMiniBoss);
    }

    [Fact]
    public void Under_the_table_system_a_captain_on_a_path_stops_after_its_delay_and_four_seconds_more()
    {
        using var game = StageKit.Battle(2);
        MyPlaneController.instance!.isFire = false;
        var c = WaveManager.CaptainPool(GameManager.Instance!, 1).New()!;
        c.typeMove = 1;
        c.SetInfo(new Vector3(0, 5, 0), WaveManager.PathName(1, 0), 2f, 1f);

        Fly(game, 1.95f);
        Assert.False(c.target!.activeSelf);
        Fly(game, 0.1f);
        Assert.True(c.target.activeSelf);
        Fly(game, 1f);
        Assert.False(c.target.activeSelf);
        Fly(game, 1f); // 4 s after it appeared it fires
        Assert.True(SlotFiring(c.randomBullet));
        int slot = c.randomBullet;

        Fly(game, 2.8f); // run 2 s, delay 1 s, then 4 s
        Assert.True(c.gameObject.activeSelf);
        Assert.True(SlotFiring(slot));
        Fly(game, 0.2f);
        Assert.False(c.gameObject.activeSelf);
        Assert.False(SlotFiring(slot));
    }

    [Fact]
    public void Two_speed_pick_ups_end_in_the_order_they_came_each_taking_back_its_own_step()
    {
        using var game = Battle.Start(planeLevel: 7);
        Battle.FlyIn(game);
        var p = Battle.Plane;
        Battle.Touching(ListTag.TAG_ITEMSPEED);
        game.Step();
        Assert.Equal(8, p.level); // the first raises the level
        Fly(game, 5f);
        Battle.Touching(ListTag.TAG_ITEMSPEED);
        game.Step();
        Assert.Equal(8, p.level); // the second, at the top level, holds the side beams
        Assert.True(p.laser9[3]!.activeSelf && p.laser9[4]!.activeSelf);

        Fly(game, 10f - 0.1f);
        Assert.Equal(8, p.level);
        Fly(game, 0.2f); // the first ends: the level comes down
        Assert.Equal(7, p.level);
        Assert.NotEqual(Constants.currentFireRate.Value, p.fireRate, 5);
        Fly(game, 5f - 0.2f);
        Fly(game, 0.2f); // the second ends: the level stays, the fire is back to its own rate
        Assert.Equal(7, p.level);
        Assert.Equal(Constants.currentFireRate.Value, p.fireRate, 5);
    }
}
