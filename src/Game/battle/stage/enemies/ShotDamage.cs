namespace Nimbral;

/// <summary>
/// How much an enemy loses to the player's objects: the attack-defence figures of a shot and of a beam tick,
/// and the payouts every foe shares (explosions, coins, item drops, floating scores).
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

    /// <summary>The VIP coin factor (1 until the menus made the VIP controller).</summary>
    public static int VipGold => VipController.instance ? VipController.instance!.x2Gold : 1;

    /// <summary>The VIP score factor.</summary>
    public static int VipScore => VipController.instance ? VipController.instance!.x2Score : 1;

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

    public static void Shake()
    {
        CamiAni.instance.Live()?.StartShake();
    }

    /// <summary>One explosion from a pool at a point.</summary>
    public static void Explode(Func<GameManager, ObjectPooling<ExplosionControl>?> pool, Vector3 at)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        pool(gm)?.New().Live()?.SetInfo(at);
    }

    public static void Coins(int count, Vector3 at)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        for (int i = 0; i < count; i++) gm.goldPool?.New().Live()?.SetInfo(at);
    }

    /// <summary>A floating score above a point.</summary>
    public static void FloatScore(int score, Vector3 at)
    {
        var gm = GameManager.Instance;
        gm.Live()?.scoreAddedPool?.New().Live()?.SetInfo(score, new Vector3(at.x, at.y + 0.5f, 0f));
    }

    /// <summary>
    /// The random item drop: a chance test of <paramref name="hits"/> in <paramref name="outOf"/>, then one of
    /// eight equal shares, seven of them an item and one nothing.
    /// </summary>
    public static void RandomDrop(int outOf, int hits, Vector3 at)
    {
        if (Random.Range(0, outOf) >= hits) return;
        var item = ItemOfRoll(Random.Range(0, 40));
        if (item >= 0) DropItem(item, at);
    }

    /// <summary>The item index of a roll 0 to 39; -1 for the share that drops nothing.</summary>
    public static int ItemOfRoll(int r) => r switch
    {
        < 0 or > 39 => -1,
        < 15 => r / 5,
        < 20 => -1,
        _ => r / 5 - 1,
    };

    /// <summary>The scripted drop of a JSON wave entry: 1 to 7 name an item, anything else drops nothing.</summary>
    public static void ScriptedDrop(int idItemDrop, Vector3 at)
    {
        if (idItemDrop is >= 1 and <= 7) DropItem(idItemDrop - 1, at);
    }

    static void DropItem(int index, Vector3 at)
    {
        var gm = GameManager.Instance;
        gm.Live()?.itemPool?.New().Live()?.SetInfo(index, at);
    }
}
