/*
 * Trigger contacts are turned into point losses by tag, and `Drain` takes them from the shared
 * `Constants.shield`. `Update` watches that same value and switches the object off.
 */
namespace Nimbral;

/// <summary>The collider of the plane's item shield: hits drain the shield points, and the shield goes when they run out.</summary>
public sealed partial class ArmorController : Behaviour
{
    protected override void Update()
    {
        // A hit may overshoot zero: 20 points less 25 leaves −5, so the test is not for exactly 0.
        if (Constants.shield.Value <= 0) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.tag;
        if (tag == ListTag.TAG_ENEMY) Drain(10);
        else if (tag == ListTag.TAG_DANDICH) { Drain(15); other.gameObject.SetActive(false); }
        else if (tag == ListTag.TAG_DANDICH2) { Drain(25); other.gameObject.SetActive(false); }
        else if (tag == ListTag.TAG_DANDICH3) Drain(30);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        // This kind is not switched off on contact, so it drains on entry, on each stay call and
        // on exit: two stay calls make 30 + 20 + 20 + 30 = 100.
        if (other.tag == ListTag.TAG_DANDICH3) Drain(20);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag == ListTag.TAG_DANDICH3) Drain(30);
    }

    static void Drain(int points)
    {
        Constants.shield.Value -= points;
        var plane = MyPlaneController.instance;
        plane.Live()?.UpdateShield(points);
    }
}
