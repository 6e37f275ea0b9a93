namespace Nimbral;

/// <summary>A big rocket falling straight down its warned column; hidden below the screen or by the plane's touch.</summary>
public partial class BigRocket : Behaviour
{
    /// <summary>Fall speed in units per second.</summary>
    public float speed = 8f;

    // Also while paused: a paused game has no frame time, so the rocket stands still then.
    protected override void Update()
    {
        transform.position += Vector3.down * (speed * Time.deltaTime);
        if (transform.position.y < -5f) gameObject.SetActive(false);
    }
}
