using System.Buffers;

namespace Nimbral.Engine;

/// <summary>
/// The children of a transform as they stand, for a walk whose callbacks may reparent or destroy them. The copy is
/// rented and given back, so switching pooled objects with children on and off allocates nothing.
/// </summary>
internal readonly ref struct ChildSnapshot
{
    readonly Transform[] items;
    readonly int count;

    public ChildSnapshot(Transform parent)
    {
        count = parent.children.Count;
        items = count == 0 ? [] : ArrayPool<Transform>.Shared.Rent(count);
        parent.children.CopyTo(items);
    }

    public ReadOnlySpan<Transform> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count == 0) return;
        Array.Clear(items, 0, count);
        ArrayPool<Transform>.Shared.Return(items);
    }
}
