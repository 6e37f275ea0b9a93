namespace Nimbral;

/// <summary>Something shown for a moment (a reward burst, a banner): each time it is switched on it may swell in, then switches itself off.</summary>
public sealed class BriefShow : Behaviour
{
    public float seconds = 0.8f;
    public bool swell;
    /// <summary>Goes at once when the game is held (a hint or the pause panel comes up over it) instead of waiting there.</summary>
    public bool goesWhenHeld;

    protected override void OnEnable()
    {
        if (swell)
        {
            transform.localScale = new Vector3(0.4f, 0.4f, 1f);
            Tween.Scale(gameObject, 1f, seconds * 0.4f).SetEase(Ease.OutBack);
        }
        CancelInvoke();
        Invoke(nameof(Hide), seconds);
    }

    protected override void Update()
    {
        if (goesWhenHeld && Time.timeScale == 0f) Hide();
    }

    public void Hide() => gameObject.SetActive(false);
}
