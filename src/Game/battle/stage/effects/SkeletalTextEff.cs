using System.Collections;

namespace Nimbral;

/// <summary>An animated notice over the plane, shown for 1.4 s and not reused.</summary>
public sealed class SkeletalTextEff : Behaviour
{
    public void SetInfo(Vector3 position)
    {
        transform.position = position;
        gameObject.SetActive(true);
    }

    protected override void OnEnable() => StartCoroutine(Life());

    IEnumerator Life()
    {
        yield return new WaitForSeconds(1.4f);
        gameObject.SetActive(false);
    }
}
