using System.Collections;

namespace Nimbral;

/// <summary>Switches its object off a fixed time after each activation (hit flash, crack view).</summary>
public sealed class SelfHide : Behaviour
{
    public float seconds = 0.2f;

    protected override void OnEnable() => StartCoroutine(Hide());

    IEnumerator Hide()
    {
        yield return new WaitForSeconds(seconds);
        gameObject.SetActive(false);
    }
}
