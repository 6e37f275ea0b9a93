/*
 * Runs two loops off `Update`: a shot every `fireRate` seconds while `isAttack` is set, and a
 * timed skill cycle in waves 6 and 8. `BeginAttack` holds fire for the first 2.5 s;
 * `WaitHideDestroy` then takes `isAttack` away while the field is open and gives it back after.
 */
using System.Collections;

namespace Nimbral;

/// <summary>The level-1 support drone: it fires dark-buster shots and opens its destroy field during waves 6 and 8.</summary>
public sealed partial class AISupportController : Behaviour
{
    public static AISupportController? instance;

    public Transform? fireBullet;
    public float nextFire;
    public float fireRate = 0.4f;
    public bool isAttack;
    public GameObject? skillDestroy;
    public WaitForSeconds timeWait = null!, timeWaitSkill = null!, timeWaitSkill2 = null!;
    public bool isActiveSkill;

    protected override void Awake()
    {
        timeWait = new WaitForSeconds(5f);
        timeWaitSkill = new WaitForSeconds(1.5f);
        timeWaitSkill2 = new WaitForSeconds(3f);
        instance = this;
    }

    protected override void Start() => StartCoroutine(BeginAttack());

    IEnumerator BeginAttack()
    {
        yield return new WaitForSeconds(2.5f);
        isAttack = true;
    }

    protected override void Update()
    {
        // The win is tested first, so an `isAttack` that a routine sets after it is cleared here
        // before a shot can leave.
        if (Constants.won) isAttack = false;
        else if (isAttack && Time.time > nextFire)
        {
            nextFire = Time.time + fireRate;
            FireDarkBuster();
        }
        var waves = WaveManager.instance;
        if (waves && (waves!.numberWave == 6 || waves.numberWave == 8) && !isActiveSkill)
        {
            StartCoroutine(WaitHideDestroy());
            isActiveSkill = true;
        }
    }

    public void FireDarkBuster()
    {
        var at = fireBullet ? fireBullet! : transform;
        ShotPools.Fire("bullet12_3", at.position, at.localRotation, null);
    }

    /// <summary>
    /// One cycle lasts 9.5 s: 1.5 s of warning, 5 s with the field open and the guns silent, 3 s of
    /// rest. `isActiveSkill` stays set throughout, so cycles can't overlap; a wave still at 6 or 8
    /// then starts another.
    /// </summary>
    public IEnumerator WaitHideDestroy()
    {
        yield return timeWaitSkill;
        skillDestroy.Live()?.SetActive(true);
        isAttack = false;
        yield return timeWait;
        isAttack = true;
        skillDestroy.Live()?.SetActive(false);
        yield return timeWaitSkill2;
        isActiveSkill = false;
    }
}
