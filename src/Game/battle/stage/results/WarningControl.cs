using System.Collections;

namespace Nimbral;

/// <summary>The boss warning banner: its two animations on its first activation, then it hides itself.</summary>
public partial class WarningControl : Behaviour
{
    public string Anim1 = "";
    public string Anim2 = "";
    public SkeletonAnimation? skeletonAnim;

    protected override void Start()
    {
        skeletonAnim = GetComponent<SkeletonAnimation>();
        skeletonAnim.Live()?.SetAnimation(0, Anim1, false);
        StartCoroutine(ChangeAnim());
    }

    IEnumerator ChangeAnim()
    {
        yield return new WaitForSeconds(1f);
        if (skeletonAnim)
        {
            skeletonAnim!.loop = true;
            skeletonAnim.SetAnimation(0, Anim2, true);
        }
        yield return new WaitForSeconds(1.5f);
        gameObject.SetActive(false);
    }
}
