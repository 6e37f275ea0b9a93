using System.Collections;

namespace Nimbral;

/// <summary>A small lobby pop-up that opens itself and closes 4 s later.</summary>
public sealed class PopUpLobby : Behaviour
{
    protected override void Awake() => transform.localScale = Vector3.one * 0.5f;

    protected override void Start()
    {
        Tween.Scale(gameObject, Vector3.one, 0.2f);
        StartCoroutine(ClosePopUp());
    }

    IEnumerator ClosePopUp()
    {
        yield return new WaitForSeconds(4f);
        Tween.Scale(gameObject, Vector3.one * 0.5f, 0.1f).OnComplete(() => gameObject.SetActive(false));
    }
}
