using System.Collections;

namespace Nimbral;

/// <summary>A carousel page: its plane id, and the show animation played once its plane becomes the selected one.</summary>
public class ShowPlaneAnim : Behaviour
{
    public int id;
    public Animator? skeleton, skeleton1, skeleton2;

    protected override void Update()
    {
        if (id != Constants.currentPlane.Value || !Constants.isShowAnim) return;
        if (!(skeleton && skeleton!.GetBool("isUpgrade"))) StartCoroutine(RaiseUpgrade());
        Constants.isShowAnim = false;
    }

    IEnumerator RaiseUpgrade()
    {
        yield return new WaitForSeconds(3f);
        foreach (var a in new[] { skeleton1, skeleton2, skeleton }) if (a) a!.SetBool("isUpgrade", true);
    }

    protected IEnumerable<Animator> Models()
    {
        foreach (var a in new[] { skeleton, skeleton1, skeleton2 }) if (a) yield return a!;
    }
}

/// <summary>A page that replays its upgrade animation three times, 3 s apart, while its plane is selected.</summary>
public sealed class ShowPlane4Anim : ShowPlaneAnim
{
    public int upgradeMaxTime = 3;
    public float changeAnimTime = 3f;
    public float timer;
    public int currentUpgrade;

    protected override void OnEnable()
    {
        foreach (var a in Models()) a.SetBool("isReturn", false);
        timer = 0;
        currentUpgrade = 0;
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (id != Constants.currentPlane.Value || currentUpgrade >= upgradeMaxTime || timer <= changeAnimTime) return;
        foreach (var a in Models()) a.SetTrigger("upgrade");
        timer = 0;
        currentUpgrade++;
    }
}
