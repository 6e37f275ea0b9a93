/*
 * Checks what each kind of contact costs the plane in HP, and what the shield or the no-damage
 * skill does about it. A test normally gets a flown-in plane from Hit, puts a tagged probe on it
 * with Battle.Touching and steps the game, because contacts are resolved only in a step. HP is
 * read before that step and compared afterwards. The loss formula and the HP label are tested
 * without any contact.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class PlaneDamageTests
{
    /// <summary>
    /// A bullet more than 10 points above the defence costs the difference, so 71 against 60 costs
    /// 11. A lead of 0 to 10 costs a flat 30, and 40 against 60 costs 20. The level's extra loss is
    /// added on top: 30 + 5 = 35.
    /// </summary>
    [Theory]
    [InlineData(70, 60, 0f, 30f)]
    [InlineData(71, 60, 0f, 11f)]
    [InlineData(60, 60, 5f, 35f)]
    [InlineData(40, 60, 5f, 25f)]
    [InlineData(65, 60, 10f, 40f)]
    public void An_aimed_bullet_costs_by_its_damage_against_the_defence(int damage, int def, float extra, float loss)
        => Assert.Equal(loss, MyPlaneController.BulletLoss(damage, def, extra));

    /// <summary>
    /// Gives a plane that has flown in, holds its fire and has a known defence, so that the probe
    /// is what changes its HP. The defence is set after the start because the plane exists only
    /// then. The caller places the probe and disposes the returned game.
    /// </summary>
    static TestGame Hit(string tag, int def = 60, bool shield = false)
    {
        // A shielded plane has one shield owned and raises it with the HUD's button.
        var game = Battle.Start(saved: shield ? () => Constants.SetShield(1) : null);
        Battle.FlyIn(game);
        var p = Battle.Plane;
        p.isFire = false;
        p.def = def;
        if (shield) Battle.RaiseShield(game);
        return game;
    }

    [Fact]
    public void An_enemy_bullet_costs_HP_and_is_switched_off_but_the_shield_stops_it()
    {
        using (var game = Hit(ListTag.TAG_DANDICH))
        {
            var bullet = Battle.Touching(ListTag.TAG_DANDICH);
            // The probe already lies on the plane, but no step has run since, so this is still the
            // HP before the hit.
            var before = Battle.Plane.energy;
            game.Step();
            Assert.Equal(before - 20f, Battle.Plane.energy);
            Assert.False(bullet.activeSelf);
        }
        using (var game = Hit(ListTag.TAG_DANDICH, shield: true))
        {
            var before = Battle.Plane.energy;
            Battle.Touching(ListTag.TAG_DANDICH);
            game.Step();
            Assert.Equal(before, Battle.Plane.energy);
        }
    }

    /// <summary>
    /// The rule changes at a defence of 110. One point below it costs 110 - 109 = 1, while 110
    /// itself costs 20, a tenth of the full 200 HP.
    /// </summary>
    [Theory]
    [InlineData(109, 1f)]
    [InlineData(110, 20f)]
    public void A_heavy_bullet_costs_by_the_defence_or_a_tenth_of_the_maximum(int def, float loss)
    {
        using var game = Hit(ListTag.TAG_DANDICH2, def);
        var before = Battle.Plane.energy;
        Battle.Touching(ListTag.TAG_DANDICH2);
        game.Step();
        Assert.Equal(before - loss, Battle.Plane.energy);
    }

    [Fact]
    public void A_bomb_on_a_shielded_plane_takes_the_shield_and_still_empties_the_bomb()
    {
        using var game = Hit(ListTag.TAG_BOMB, shield: true);
        var before = Battle.Plane.energy;
        var bomb = Battle.Touching(ListTag.TAG_BOMB);
        // The health is given in the callback so that the element begins with 40 HP; ending at 0
        // then proves that the bomb was spent although the shield took the hit.
        var element = bomb.Add<TrapElement>(t => t.health = 40);
        game.Step();
        Assert.Equal(before, Battle.Plane.energy);
        Assert.False(Battle.Plane.shield!.activeSelf);
        Assert.Equal(0, element.currentHP);
    }

    /// <summary>
    /// Unlike the shield, the no-damage field leaves the bomb its full 40 HP, so the bomb is not
    /// used up by the contact. The rank is saved under index 7 because planes are numbered from one
    /// and their saved ranks from zero.
    /// </summary>
    [Fact]
    public void With_the_no_damage_skill_on_a_bomb_does_nothing_at_all()
    {
        // Plane 8 with its first rank bought before the battle: its skill button raises the no-damage field.
        using var game = Battle.Start(plane: 8, saved: () => Constants.SetLevelRankPlane(7, 1));
        Battle.FlyIn(game);
        Battle.PressSkill(game, SkillType.NO_DMG);
        Assert.True(SkillRankController.instance!.shieldNoDmg!.activeSelf);
        var before = Battle.Plane.energy;
        var element = Battle.Touching(ListTag.TAG_BOMB).Add<TrapElement>(t => t.health = 40);
        game.Step();
        Assert.Equal(before, Battle.Plane.energy);
        Assert.Equal(40, element.currentHP);
    }

    [Fact]
    public void A_big_rocket_empties_the_HP_and_the_plane_dies_at_its_next_step()
    {
        using var game = Hit(ListTag.TAG_BIGROCKET);
        var p = Battle.Plane;
        var panel = p.saveMePanel!; // the HUD's revive offer
        Assert.False(panel.activeSelf);
        var rocket = Battle.Touching(ListTag.TAG_BIGROCKET);
        game.Step();
        Assert.Equal(0f, p.energy);
        Assert.False(rocket.activeSelf);
        // Death takes two steps: the contact empties the HP in the first, and the plane acts on
        // the empty HP in the next, where it switches itself off, opens the offer and pauses the
        // game.
        game.Step();
        Assert.False(p.gameObject.activeSelf);
        Assert.True(panel.activeSelf);
        Assert.True(Constants.isGamePaused);
    }

    [Fact]
    public void An_enemy_body_costs_HP_and_stays()
    {
        using var game = Hit(ListTag.TAG_ENEMY);
        var before = Battle.Plane.energy;
        var enemy = Battle.Touching(ListTag.TAG_ENEMY);
        game.Step();
        Assert.Equal(before - 20f, Battle.Plane.energy);
        Assert.True(enemy.activeSelf);
        Assert.True(Battle.Plane.effectHPLost!.activeSelf);
    }

    /// <summary>
    /// After the first tick, 30 frames are half a second, which holds two more ticks at 0.2 and 0.4
    /// seconds. That makes three in all, so a laser costs 60.
    /// </summary>
    [Theory]
    [InlineData("boss2", 70)]
    [InlineData("subboss", 40)]
    [InlineData("laser", 20)]
    public void A_lasting_contact_costs_its_tick_about_every_fifth_of_a_second(string tag, int tick)
    {
        using var game = Hit(tag);
        var before = Battle.Plane.energy;
        Battle.Touching(tag);
        game.Frames(1);
        // The first tick comes with the contact's first stay, at the next fixed step.
        Assert.True(game.RunUntil(() => Battle.Plane.energy < before, 2));
        Assert.Equal(before - tick, Battle.Plane.energy);
        game.Frames(30);
        Assert.Equal(before - 3 * tick, Battle.Plane.energy);
    }

    [Fact]
    public void A_shielded_plane_loses_its_shield_to_a_lasting_heavy_laser_and_later_contacts_tick_again()
    {
        using var game = Hit(ListTag.TAG_DANDICH3, shield: true);
        var before = Battle.Plane.energy;
        var laser = Battle.Touching(ListTag.TAG_DANDICH3);
        game.Frames(1);
        Assert.True(game.RunUntil(() => !Battle.Plane.shield!.activeSelf, 2));
        Assert.Equal(before, Battle.Plane.energy);
        laser.SetActive(false);
        // Twenty frames outlast the fifth of a second between ticks, so the next contact may tick
        // at once. The three frames after it are too few for a second tick, which is why exactly
        // 50 is lost.
        game.Frames(20);
        Battle.Touching("boss1");
        game.Frames(3);
        Assert.Equal(before - 50f, Battle.Plane.energy);
    }

    /// <summary>
    /// The fraction is cut off, not rounded, so 99.7 reads 99. Values outside the range are shown
    /// as its nearest end.
    /// </summary>
    [Theory]
    [InlineData(99.7f, "99")]
    [InlineData(-3f, "0")]
    [InlineData(250f, "200")]
    public void The_HP_text_shows_whole_points_zero_at_death_and_the_maximum_past_it(float energy, string text)
    {
        using var game = Battle.Start();
        var p = Battle.Plane;
        Assert.NotNull(p.textHealth); // the HUD's HP label
        p.energy = energy;
        // A change of zero refreshes the label and leaves the HP set above as it is.
        p.UpdateEnergy(0f);
        Assert.Equal(text, p.textHealth.text);
    }
}
