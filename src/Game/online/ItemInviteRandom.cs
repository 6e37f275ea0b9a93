namespace Nimbral;

/// <summary>One invite-list row: the friend's picture, name and choose toggle.</summary>
public sealed class ItemInviteRandom : Behaviour
{
    public Image? avatar;
    public new Text? name;
    public Toggle? btToggle;

    protected override void OnDisable()
    {
        btToggle.Live()?.onValueChanged.RemoveAllListeners();
    }
}
