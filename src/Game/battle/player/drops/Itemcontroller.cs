namespace Nimbral;

/// <summary>
/// The power-up item: tag and picture by index; outside level 1 it drifts off after one push and vanishes after 6 s.
/// It goes back to the item pool when it switches off.
/// </summary>
public sealed class Itemcontroller : Behaviour
{
    public Rigidbody2D? body;
    public SpriteRenderer? spriteRender;
    public WaitForSeconds waitToSelfDestroy = null!;

    protected override void Awake()
    {
        body = body.Live() ?? GetComponent<Rigidbody2D>();
        spriteRender = spriteRender.Live() ?? GetComponent<SpriteRenderer>();
        waitToSelfDestroy = new WaitForSeconds(6f);
    }

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (Constants.currentLevel.Value == 1)
        {
            if (gm != null && gm.listItemType.Length > 0) gameObject.tag = gm.listItemType[0].tag;
            return;
        }
        AutoDestroy();
        Drops.Push(body);
    }

    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.itemPool?.Store(this);
    }

    // A wait and one step, kept by the engine without a routine object.
    void AutoDestroy() => After(waitToSelfDestroy.seconds, static b => b.gameObject.SetActive(false));

    /// <summary>Places an item the pool already switched on and gives it the tag and picture of kind <paramref name="index"/>.</summary>
    public void SetInfo(int index, Vector3 newPosition)
    {
        transform.position = newPosition;
        var gm = GameManager.Instance;
        if (gm == null || index < 0 || index >= gm.listItemType.Length)
        {
            Debug.LogWarning($"Itemcontroller: no item kind {index}");
            return;
        }
        gameObject.tag = gm.listItemType[index].tag;
        if (spriteRender) spriteRender!.spriteName = gm.listItemType[index].sprite;
    }
}
