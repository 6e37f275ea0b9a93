namespace Nimbral;

/// <summary>Switches its object off a fixed time after each activation (hit flash, crack view).</summary>
public sealed class SelfHide : Behaviour
{
    public float seconds = 0.2f;

    protected override void OnEnable() => Hide();

    // A wait and one step, kept by the engine without a routine object: the hit flash shows many times a battle.
    void Hide() => After(seconds, static b => b.gameObject.SetActive(false));
}
