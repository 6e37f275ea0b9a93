/*
 * Flies one pooled bullet into a box and counts the trigger calls: at 6 units a second straight
 * up, it covers the 2 units in about 20 frames, and the other 20 would reveal a second hit.
 */
namespace Nimbral.Tests.Engine;

public class ShotHitTests
{
    sealed class Target : Behaviour
    {
        public int hits;
        /// <summary>
        /// Counts only colliders whose object carries a Bullet, so other contacts do not matter.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other) { if (other.GetComponent<Bullet>() != null) hits++; }
    }

    [Fact]
    public void A_plain_bullet_touches_what_it_flies_into()
    {
        using var game = TestGame.Start();
        var cam = new GameObject("Cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0, 2, 0);
        target.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.2f);
        var t = target.AddComponent<Target>();
        var b = BulletPools.Take("TestPlain", "bullet/enemy")!;
        // Placed before it is switched on, so the bullet is never active at a leftover position.
        b.transform.position = Vector3.zero;
        b.gameObject.SetActive(true);
        b.Launch(6f, 90f);
        game.Frames(40);
        Assert.Equal(1, t.hits);
    }
}
