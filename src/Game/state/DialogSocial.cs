/*
 * Drives one shared message panel: ShowDialog puts it back at its start position, fills it and
 * slides it towards the target, and the Disappear coroutine hides and resets it.
 */
using System.Collections;

namespace Nimbral;

/// <summary>The short message every screen uses to report a result: it slides in and hides 3 s after the call.</summary>
public sealed class DialogSocial : Behaviour
{
    public static DialogSocial? instance;
    public GameObject? target;
    public GameObject? bgDialog;
    public Text? txtDialog;
    public Vector3 positionTxt;
    Coroutine? disappearTxt;

    protected override void Start()
    {
        if (instance == null) instance = this;
        if (bgDialog) positionTxt = bgDialog!.transform.position;
    }

    public void ShowDialog(string notice)
    {
        if (!bgDialog) { Debug.LogWarning("DialogSocial: no panel to show \"" + notice + "\""); return; }
        Tween.Stop(bgDialog!);
        // Without this, the hide still pending from an earlier message would close the new one
        // early: a call 2 s after the first would show for 1 s.
        if (disappearTxt is not null) StopCoroutine(disappearTxt);
        bgDialog!.transform.position = positionTxt;
        bgDialog.SetActive(true);
        if (txtDialog) txtDialog!.text = notice;
        if (target) Tween.Move(bgDialog, target!.transform.position, 1f);
        disappearTxt = StartCoroutine(Disappear());
    }

    IEnumerator Disappear()
    {
        yield return new WaitForSeconds(3f);
        bgDialog!.SetActive(false);
        bgDialog.transform.position = positionTxt;
    }
}
