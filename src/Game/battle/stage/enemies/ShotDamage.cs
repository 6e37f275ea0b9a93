namespace Nimbral;

/// <summary>
/// How much an enemy loses to the player's objects: the attack-defence figures of a shot and of a beam tick,
/// the level's hit-point factor, the destroy field and the hit points a kill steals back.
/// </summary>
public static partial class ShotDamage
{
    /// <summary>The plane's attack, 0 without a plane.</summary>
    public static int PlaneAttack => MyPlaneController.instance ? MyPlaneController.instance!.att : 0;

    /// <summary>Damage of one plane shot: a floor of 30 (20 against a stronger defence) until the attack leads by more than 10.</summary>
    public static int Shot(int attack, int defence)
    {
        if (attack == defence) return 30;
        if (attack < defence) return 20;
        return attack - defence <= 10 ? 30 : attack - defence;
    }

    /// <summary>Damage of one beam tick.</summary>
    public static int Beam(int attack, int defence)
    {
        if (attack == defence) return 100;
        if (attack < defence) return 70;
        return attack - defence <= 10 ? 70 : 3 * (attack - defence);
    }

    /// <summary>The captains' and sub-bosses' hit-point factor of the level.</summary>
    public static float IndexHard => GamePlayEventListener.instance ? GamePlayEventListener.instance!.indexHard : 1f;

    /// <summary>The rank skill's destroy field is showing.</summary>
    public static bool RankFieldShown
    {
        get
        {
            var s = SkillRankController.instance;
            return s && s!.destroySkill && s.destroySkill!.activeSelf;
        }
    }

    public static int FieldDamage => SkillRankController.instance ? SkillRankController.instance!.dmgReceive : 0;

    /// <summary>HP steal on a kill, never above the plane's full hit points.</summary>
    public static void StealHp()
    {
        var skills = SkillRankController.instance;
        var plane = MyPlaneController.instance;
        if (!skills || skills!.hpSteal == 0f || !plane) return;
        plane!.energy = MathF.Min(plane.energy + skills.hpSteal, plane.totalEnergy);
        plane.UpdateEnergy(-skills.hpSteal);
    }
}
