using System.Collections;

namespace Nimbral;

/// <summary>
/// The boss warning banner: its two animations, then it hides itself 2.5 s after it was shown. It runs on every
/// showing, so that a battle's second boss (level 60) is announced and its banner goes away like the first.
/// </summary>
public partial class WarningControl : Behaviour
{
    public string Anim1 = "";
    public string Anim2 = "";
    public SkeletonAnimation? skeletonAnim;

    protected override void Awake() => skeletonAnim = skeletonAnim.Live() ?? GetComponent<SkeletonAnimation>();

    protected override void OnEnable()
    {
        if (skeletonAnim)
        {
            skeletonAnim!.loop = false;
            skeletonAnim.SetAnimation(0, Anim1, false);
        }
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
