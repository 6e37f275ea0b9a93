using System.Collections;

namespace Nimbral;

/// <summary>A short zoom pulse of the battle camera each time its object is switched on.</summary>
public partial class StarCollect : Behaviour
{
    public GameObject? cameraObject;
    public Camera? cameraX;

    protected override void Awake() => cameraX = cameraObject ? cameraObject!.GetComponent<Camera>() : null;

    protected override void OnEnable() => StartCoroutine(Wait());

    IEnumerator Wait()
    {
        if (cameraX) cameraX!.orthographicSize = 3.9f;
        yield return new WaitForSeconds(0.25f);
        if (cameraX) cameraX!.orthographicSize = 4f;
    }
}
