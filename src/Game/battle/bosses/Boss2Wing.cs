using System.Collections;

namespace Nimbral;

/// <summary>A shield wing of the second boss: it stops the player's shots, takes no damage and fires its own slot.</summary>
public partial class Boss2Wing : Behaviour
{
    /// <summary>1 fires slot 2, any other value slot 3.</summary>
    public int id = 1;
    public float fireRate2 = 1.3f;

    protected override void Start() => StartCoroutine(OpenFire());

    IEnumerator OpenFire()
    {
        yield return new WaitForSeconds(5f);
        BossRules.StartPattern(id == 1 ? 2 : 3);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ListTag.TAG_DANTA) || other.CompareTag(ListTag.TAG_DANTA2) || other.CompareTag(ListTag.TAG_DANTA26))
        {
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
            BossRules.SwitchOff(other);
        }
        else if (other.CompareTag(ListTag.TAG_BULLET9))
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        else if (other.CompareTag(ListTag.TAG_DAN5))
        {
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
            BossRules.SwitchOff(other);
        }
    }
}
