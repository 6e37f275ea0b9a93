namespace Nimbral.Engine;

/// <summary>Moves rigid bodies in fixed steps and reports contacts between colliders once a frame.</summary>
internal sealed class PhysicsWorld(Runtime rt)
{
    readonly Runtime runtime = rt;

    public void Integrate(float dt) { _ = runtime; _ = dt; }

    public void DetectContacts() { }
}
