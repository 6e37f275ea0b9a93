namespace Nimbral;

/// <summary>A notice sprite (kill streaks, crystals): it pops in, fades, and hides after 0.8 s.</summary>
public sealed class TestEffText : Behaviour
{
    public SpriteRenderer? spriteRender;
    public Color originalColor = new(1, 1, 1, 1);
    WaitForSeconds waitToDie = null!;

    protected override void Awake() => waitToDie = new WaitForSeconds(0.8f);

    /// <summary>Gives the notice its picture and place; the pool has already switched it on.</summary>
    public void SetInfo(string newSprite, Vector3 newPosition)
    {
        if (spriteRender) spriteRender!.spriteName = newSprite;
        transform.position = newPosition;
    }

    protected override void OnEnable()
    {
        transform.localScale = Vector3.one * 0.1f;
        if (spriteRender) spriteRender!.color = originalColor;
        PopAndFade();
        Life();
    }

    // A wait and one step, kept by the engine without a routine object.
    void Life() => After(waitToDie.seconds, static b => b.gameObject.SetActive(false));

    void PopAndFade()
    {
        Tween.Scale(gameObject, Vector3.one, 0.5f);
        Tween.Alpha(gameObject, 0f, 2f).SetEase(Ease.InOutElastic);
    }

    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.NotiPool?.Store(this);
    }
}
