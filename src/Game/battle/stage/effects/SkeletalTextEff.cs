namespace Nimbral;

/// <summary>An animated notice over the plane, shown for 1.4 s and not reused.</summary>
public sealed class SkeletalTextEff : Behaviour
{
    public void SetInfo(Vector3 position)
    {
        transform.position = position;
        gameObject.SetActive(true);
    }

    const float LIFE_SECONDS = 1.4f;

    protected override void OnEnable() => Life();

    // A wait and one step, kept by the engine without a routine object.
    void Life() => After(LIFE_SECONDS, static b => b.gameObject.SetActive(false));
}
