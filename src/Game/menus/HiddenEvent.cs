namespace Nimbral;

/// <summary>Tells a listener when its panel is hidden, so a screen can refresh what the panel may have changed.</summary>
public sealed class HiddenEvent : Behaviour
{
    public Action? hidden;

    protected override void OnDisable() => hidden?.Invoke();
}
