/*
 * Gives the battle one rank skill and keeps its cooldown. Start picks the skill by plane number
 * and copies its values from the rank row. The active state of the skill's cooldown image serves
 * as the cooldown flag: ShowCooldown switches it on, and Update counts timeCountDown down while it
 * is on, then switches it off. At that moment attack speed and HP restore run again, while
 * rockets, no-damage and destroy wait for a call to their own method, which does nothing during a
 * cooldown. Timed effects are ended by coroutines after timeAction.
 */
using System.Collections;

namespace Nimbral;

/// <summary>The rank skills; the value also indexes the skill icons and cooldown images.</summary>
public enum SkillType
{
    RESTORE_HP = 0,
    ATTACK_SPEED = 1,
    EXTRA_GOLD = 2,
    STEAL_HP = 3,
    ROCKET = 4,
    DESTROY = 5,
    NO_DMG = 6,
}

/// <summary>
/// The battle's rank skill: read from the current plane's rank row at battle start, then run on its cooldown
/// (automatic skills), held as a passive value, or fired from its button.
/// </summary>
public partial class SkillRankController : Behaviour
{
    public static SkillRankController? instance;

    public GameObject?[] listSkill = new GameObject?[7];
    public Image?[] imgCd = new Image?[7];
    public GameObject? shieldNoDmg;
    public GameObject? destroySkill;
    public float cooldown;
    public float timeAction;
    public float speedAttackAdd;
    /// <summary>
    /// The plane's speedAttack from just before the boost, kept so that WaitTimeSpeed can write it
    /// back.
    /// </summary>
    public float currentSpeedAttack;
    public float extraGold;
    public int numberRocket;
    public float hpRestore;
    public float hpSteal;
    public int dmgReceive;
    /// <summary>
    /// Stays 0, the same number as RESTORE_HP, when no skill is loaded; the first cooldown image
    /// must then be inactive for Update to do nothing.
    /// </summary>
    public int typeSkill;
    public float timeCountDown;
    public Transform? posSkillRocket;
    public Vector3 rocketPos;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        SetDataSkill(Constants.GetLevelRankPlane(Constants.currentPlane.Value - 1));
        // Comes after SetDataSkill so that on level 1 the fixed 25 replaces a value loaded from
        // plane 12's row.
        if (Constants.currentLevel.Value == 1) dmgReceive = 25;
    }

    Image? CurrentCd => typeSkill >= 0 && typeSkill < imgCd.Length ? imgCd[typeSkill] : null;
    bool CoolingDown => CurrentCd && CurrentCd!.gameObject.activeSelf;

    protected override void Update()
    {
        var img = CurrentCd;
        // Without an image in the skill's slot nothing counts down, so an automatic skill needs
        // its image to repeat.
        if (!img || !img!.gameObject.activeSelf) return;
        timeCountDown -= Time.deltaTime;
        // A cooldown of 0 gives a fill of 0, which avoids the division and ends the wait in this
        // same frame.
        img.fillAmount = cooldown != 0f ? timeCountDown / cooldown : 0f;
        // The cooldown ends when less than 2% is left: with a cooldown of 10 seconds, once under
        // 0.2 seconds remain.
        if (img.fillAmount >= 0.02f) return;
        // Must come before the calls below, because they switch the image on again for the next
        // round; hiding it afterwards would stop the cycle.
        img.gameObject.SetActive(false);
        if (typeSkill == (int)SkillType.ATTACK_SPEED) ActiveAttackSpeed();
        else if (typeSkill == (int)SkillType.RESTORE_HP) ActiveRestoreHp();
    }

    /// <summary>Loads the skill of the current plane at a rank (0 or less: no skill at all).</summary>
    public void SetDataSkill(int rank)
    {
        if (rank <= 0) return;
        int plane = Constants.currentPlane.Value;
        var row = RankRow(plane, rank);
        if (row is null) return;
        switch (plane)
        {
            case 1 or 5:
                typeSkill = (int)SkillType.ATTACK_SPEED;
                speedAttackAdd = row.value; cooldown = row.cooldown; timeAction = row.time;
                break;
            case 2 or 3:
                // Extra gold, like HP steal below, is a plain stored value with no cooldown or
                // running time to load.
                typeSkill = (int)SkillType.EXTRA_GOLD;
                extraGold = row.value;
                break;
            case 4 or 6:
                typeSkill = (int)SkillType.ROCKET;
                numberRocket = (int)row.value; cooldown = row.cooldown;
                break;
            case 7:
                typeSkill = (int)SkillType.RESTORE_HP;
                hpRestore = row.value; cooldown = row.cooldown;
                break;
            case 8 or 9:
                typeSkill = (int)SkillType.NO_DMG;
                cooldown = row.cooldown; timeAction = row.time;
                break;
            case 10 or 11:
                typeSkill = (int)SkillType.STEAL_HP;
                hpSteal = row.value;
                break;
            case 12:
                typeSkill = (int)SkillType.DESTROY;
                dmgReceive = (int)row.value; cooldown = row.cooldown; timeAction = row.time;
                break;
            default:
                return;
        }
        if (typeSkill < listSkill.Length && listSkill[typeSkill]) listSkill[typeSkill]!.SetActive(true);
        // Attack speed waits out a full cooldown before its first boost, while HP restore acts at
        // once. The button skills start no cooldown here.
        if (typeSkill == (int)SkillType.ATTACK_SPEED) StartRunSpeed();
        else if (typeSkill == (int)SkillType.RESTORE_HP) ActiveRestoreHp();
    }

    // The rank row of a plane, from the persistent plane tables or, in a battle started without them, read here.
    static UpgradeRank? RankRow(int plane, int rank)
    {
        var loader = LoadJsonUpgrade.instance;
        PlaneInfo? info = loader ? PlaneOf(loader!, plane) : null;
        // An empty rank list counts as missing, so the plane's table is read here in that case
        // too.
        if (info?.rank is not { Count: > 0 })
        {
            var path = "Json/Plane/Plane" + plane.ToString(System.Globalization.CultureInfo.InvariantCulture);
            info = new PlaneInfo();
            TableReader.ReadInto(path, ref info);
        }
        // The rank is used directly as the index, so rank 1 reads the second row; SetDataSkill has
        // already turned away 0 and below.
        if (info?.rank is { } rows && rank < rows.Count) return rows[rank];
        Debug.LogWarning($"SkillRankController: plane {plane} has no rank row {rank}; no skill this battle");
        return null;
    }

    static PlaneInfo? PlaneOf(LoadJsonUpgrade l, int plane) => plane switch
    {
        1 => l.plane1, 2 => l.plane2, 3 => l.plane3, 4 => l.plane4, 5 => l.plane5, 6 => l.plane6,
        7 => l.plane7, 8 => l.plane8, 9 => l.plane9, 10 => l.plane10, 11 => l.plane11, 12 => l.plane12,
        _ => null,
    };

    void ShowCooldown()
    {
        var img = CurrentCd;
        img.Live()?.gameObject.SetActive(true);
    }

    public void StartRunSpeed()
    {
        // The countdown has to be refilled before Update runs again: it is near zero after the
        // last round, and the cooldown would end at once.
        timeCountDown = cooldown;
        ShowCooldown();
    }

    public void ActiveAttackSpeed()
    {
        var plane = MyPlaneController.instance;
        if (plane)
        {
            currentSpeedAttack = plane!.speedAttack;
            // The boost is a share of the current value: speedAttack 5 with speedAttackAdd 0.2
            // becomes 6 until WaitTimeSpeed ends it.
            plane.speedAttack += plane.speedAttack * speedAttackAdd;
            StartCoroutine(WaitTimeSpeed());
        }
        // Stands outside the plane check, so the cycle goes on even when there is no plane to
        // boost.
        StartRunSpeed();
    }

    public void ActiveRestoreHp()
    {
        timeCountDown = cooldown;
        var plane = MyPlaneController.instance;
        if (plane && plane!.energy < plane.totalEnergy)
        {
            // Heals by a share of the full energy and caps this sum there: with 1000 in total,
            // hpRestore 0.1 and energy 950, it gives 1000, not 1050.
            plane.energy = Mathf.Min(plane.totalEnergy, plane.energy + plane.totalEnergy * hpRestore);
            plane.UpdateEnergy(-hpRestore * plane.totalEnergy);
        }
        // The cooldown starts even when the plane was at full energy and nothing was restored.
        ShowCooldown();
    }

    public void ActiveSkillDestroy()
    {
        if (CoolingDown) return;
        timeCountDown = cooldown;
        destroySkill.Live()?.SetActive(true);
        ShowCooldown();
        StartCoroutine(WaitHideDestroy());
    }

    public void ActiveNoDmg()
    {
        if (CoolingDown) return;
        timeCountDown = cooldown;
        // The shield stays on for timeAction, counted from the same moment as the cooldown.
        shieldNoDmg.Live()?.SetActive(true);
        ShowCooldown();
        StartCoroutine(WaitHideShield());
    }

    public void ActiveRocket()
    {
        if (CoolingDown) return;
        timeCountDown = cooldown;
        for (int i = 0; i < numberRocket; i++)
        {
            // Each rocket draws its own start point, lower than the y of -2.5 where the plane's
            // entry flight ends.
            rocketPos = new Vector3(Random.Range(-2.3f, 2.3f), Random.Range(-9f, -5f), 0);
            Debug.Log("posSpawnRocket:" + rocketPos);
            if (posSkillRocket) posSkillRocket!.position = rocketPos;
            // The two nulls leave the pooled shot's rotation and scale as they are.
            ShotPools.Fire("bulletSkillRocket", rocketPos, null, null);
            Debug.Log("Active");
        }
        ShowCooldown();
    }

    public IEnumerator WaitTimeSpeed()
    {
        yield return new WaitForSeconds(timeAction);
        // The plane is looked up again because it may have gone during the wait. The saved number
        // replaces whatever speedAttack holds by now.
        var plane = MyPlaneController.instance;
        if (plane) plane!.speedAttack = currentSpeedAttack;
    }

    public IEnumerator WaitHideDestroy()
    {
        yield return new WaitForSeconds(timeAction);
        destroySkill.Live()?.SetActive(false);
    }

    public IEnumerator WaitHideShield()
    {
        yield return new WaitForSeconds(timeAction);
        shieldNoDmg.Live()?.SetActive(false);
    }
}
