using System.Collections;

namespace Nimbral;

/// <summary>The social loading overlay: each showing hides itself after 5 s unless something closes it first.</summary>
public sealed class LoadingSocial : Behaviour
{
    public const float CLOSE_AFTER = 5f;
    public static LoadingSocial? instance;
    IEnumerator? close;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        close = CloseLater();
        StartCoroutine(close);
    }

    /// <summary>Cancels the pending automatic close.</summary>
    public void StopClose()
    {
        if (close is not null) StopCoroutine(close);
        close = null;
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CLOSE_AFTER);
        close = null;
        if (!gameObject.activeSelf) yield break;
        gameObject.SetActive(false);
        // Whatever was waited for never answered: the player is told rather than left with nothing.
        GameToast.Show(SocialController.CONNECTION_ERROR);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
