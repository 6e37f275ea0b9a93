namespace Nimbral;

public partial class Itemcontroller
{
    /// <summary>Places an item its pool switched on and gives it the tag of its kind.</summary>
    public void SetInfo(int index, Vector3 newPosition)
    {
        transform.position = newPosition;
        var kinds = GameManager.Instance?.listItemType;
        if (kinds is not null && index >= 0 && index < kinds.Length && !string.IsNullOrEmpty(kinds[index].tag)) gameObject.tag = kinds[index].tag;
    }
}
