namespace Nimbral;

/// <summary>Small helpers of the shots' motion.</summary>
public static class ShotMath
{
    /// <summary>The turn about z that points an object's nose (its up axis) along a direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.Euler(0, 0, Mathf.Atan2(direction.y, direction.x) * Mathf.Rad2Deg - 90f);

    /// <summary>Sends a shot along its nose at a speed.</summary>
    public static void Launch(Rigidbody2D? body, Transform t, float speed)
    {
        if (body) body!.velocity = (Vector2)t.up * speed;
    }
}
