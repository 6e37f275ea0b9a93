using System.Collections;

namespace Nimbral;

/// <summary>Moves its object over 2 s to the "Player" object on the first physics step in which it is told to.</summary>
public sealed class CoinControl : Behaviour
{
    public bool inside;

    protected override void FixedUpdate()
    {
        if (!inside) return;
        inside = false;
        var player = GameObject.Find("Player");
        if (player) Tween.Move(gameObject, player!.transform.position, 2f);
    }
}

// A core: pushed once when enabled, placed within 0.5 of a point.
public partial class CoreController
{
    public Rigidbody2D? body;

    protected override void Awake() => body = body.Live() ?? GetComponent<Rigidbody2D>();

    protected override void OnEnable() => Drops.Push(body);

    /// <summary>Places a core within 0.5 of a point and switches it on.</summary>
    public void SetInfo(Vector3 newPos)
    {
        transform.position = newPos + Drops.InsideUnitBall() * 0.5f;
        gameObject.SetActive(true);
    }
}

// The flash where a pick-up is taken: shown for 1 s.
public partial class ItemCollisEffect
{
    public WaitForSeconds waitToDie = null!;

    protected override void Awake() => waitToDie = new WaitForSeconds(1f);

    /// <summary>Places the flash and switches it on.</summary>
    public void SetInfo(Vector3 pos)
    {
        transform.position = pos;
        gameObject.SetActive(true);
    }

    protected override void OnEnable() => StartCoroutine(Hide());

    IEnumerator Hide()
    {
        yield return waitToDie;
        gameObject.SetActive(false);
    }
}
