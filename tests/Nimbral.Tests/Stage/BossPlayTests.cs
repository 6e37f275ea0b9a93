using Nimbral;

namespace Nimbral.Tests.Stage;

/// <summary>The bosses as a battle of the real scene brings them: their banner, their death, their holds.</summary>
public class BossPlayTests
{
    /// <summary>A battle whose plane has the given attack (as the hangar's upgrade table would give it).</summary>
    static TestGame BattleWithAttack(int level, int attack)
    {
        var game = TestGame.Start();
        Random.InitState(4);
        Constants.currentLevel.Value = level;
        Constants.attackPlane.Value = attack;
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        return game;
    }

    /// <summary>Plays with a plane that cannot be hurt, clearing the common foes, until the condition holds.</summary>
    static bool PlayUntil(TestGame game, Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        for (int f = 0; f < maxSeconds * 60f; f++)
        {
            if (done()) return true;
            var plane = MyPlaneController.instance;
            if (plane) plane!.energy = plane.totalEnergy;
            foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            foreach (var c in EngineObject.FindObjectsOfType<CaptianControl>()) c.energy = 0;
            foreach (var s in EngineObject.FindObjectsOfType<NPCMain1Controll>()) s.heath = 0;
            eachFrame?.Invoke();
            game.Step();
        }
        return done();
    }

    static T Boss<T>() where T : BossFrame => EngineObject.FindObjectOfType<T>(true)!;

    static GameObject Banner => EngineObject.FindObjectOfType<WarningControl>(true)!.gameObject;

    /// <summary>The banner is up from the boss's entry and gone 2.5 s later.</summary>
    static void AssertBannerShownFor(TestGame game)
    {
        game.Step(); // the boss starts in the frame after the wave switched it on
        Assert.True(Banner.activeSelf);
        game.Seconds(2.4f);
        Assert.True(Banner.activeSelf);
        game.Seconds(0.2f);
        Assert.False(Banner.activeSelf);
    }

    [Fact]
    public void The_first_boss_enters_under_its_warning_banner()
    {
        using var game = BattleWithAttack(8, 0);
        var boss = Boss<Boss1Controller>();
        Assert.False(Banner.activeSelf);
        Assert.True(PlayUntil(game, () => boss.gameObject.activeSelf, 300));
        Assert.Same(Banner, boss.warningBanner);
        Assert.Equal("boss/warning", Banner.GetComponent<SpriteRenderer>()!.spriteName);
        AssertBannerShownFor(game);
    }

    [Fact]
    public void Both_bosses_of_level_60_are_announced_and_each_banner_goes()
    {
        using var game = BattleWithAttack(60, 100000);
        var second = Boss<Boss2Control>();
        var fourth = Boss<Boss4Control>();
        Assert.True(PlayUntil(game, () => second.gameObject.activeSelf, 600));
        AssertBannerShownFor(game);
        Assert.True(PlayUntil(game, () => fourth.gameObject.activeSelf, 900));
        Assert.False(second.gameObject.activeSelf);
        AssertBannerShownFor(game);
    }

    [Fact]
    public void The_second_boss_dies_on_the_hit_that_takes_its_last_point()
    {
        // A plane weaker than the boss's defence deals 20 a shot: 600 shots for its 12000 points.
        using var game = BattleWithAttack(16, 0);
        var boss = Boss<Boss2Control>();
        Assert.True(PlayUntil(game, () => boss.gameObject.activeSelf && boss.allowCollis, 300));
        var plane = MyPlaneController.instance!;
        // The plane flies aside, so that only these shots reach the boss, and the last one takes its last point.
        Assert.True(PlayUntil(game, () => boss.heath <= 0, 120, () =>
        {
            plane.transform.position = new Vector3(6f, -3f, 0f);
            StageKit.Shot(ListTag.TAG_DANTA, boss.transform.position);
        }));
        Assert.Equal(0, boss.heath);
        game.Frames(2);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Equal(0, Constants.countBoss);
    }

    [Fact]
    public void A_boss_killed_during_its_entry_gives_the_plane_its_fire_back()
    {
        using var game = BattleWithAttack(8, 100000);
        var boss = Boss<Boss1Controller>();
        var plane = MyPlaneController.instance!;
        Assert.True(PlayUntil(game, () => boss.gameObject.activeSelf, 300));
        game.Step();
        Assert.False(boss.firstMove);
        Assert.False(plane.isFire);
        // A beam of a strong plane touches it while it slides in.
        var beam = StageKit.Shot(ListTag.TAG_BULLET9, boss.transform.position);
        Assert.True(PlayUntil(game, () => !boss.gameObject.activeSelf, 2, () => beam.transform.position = boss.transform.position));
        Assert.False(boss.firstMove);
        game.Step();
        Assert.True(plane.isFire);
        Assert.True(Constants.isMoveMap);
    }
}
