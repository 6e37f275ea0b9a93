/*
 * Keeps each object's place in a tree as three local values and a parent link, and derives world
 * values from them on demand by walking up the parents. World setters convert back to local
 * values, so moving a parent carries its whole subtree without rewriting any child. Changes to the
 * local values end in Touch, which raises the version of this transform and everything below it.
 * SetParent is where links are made: it updates both sides, the parent link and the parent's child
 * list, then tells the object that its parent changed.
 */
using System.Collections;

namespace Nimbral.Engine;

public enum Space { World, Self }

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.identity;
    Vector3 localScl = Vector3.one;
    Transform? parentT;
    /// <summary>
    /// The order here is the sibling order that GetChild, Find and GetSiblingIndex go by.
    /// </summary>
    internal readonly List<Transform> children = new();

    /// <summary>Counts changes anywhere in this transform or its parents (renderers and physics read it to skip work).</summary>
    internal int version;

    public Transform? parent
    {
        get => parentT;
        set => SetParent(value, true);
    }

    public Transform root { get { var t = this; while (t.parentT is not null) t = t.parentT; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition { get => localPos; set { localPos = value; Touch(); } }
    public Quaternion localRotation { get => localRot; set { localRot = value; Touch(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; Touch(); } }
    public Vector3 localEulerAngles { get => localRot.eulerAngles; set { localRot = Quaternion.Euler(value); Touch(); } }

    public Vector3 position
    {
        get => parentT is null ? localPos : parentT.TransformPoint(localPos);
        // The world value is turned into the parent's space before it is stored: under an
        // unrotated parent at x = 10 with scale 2, setting x = 14 stores a local x of 2.
        set { localPos = parentT is null ? value : parentT.InverseTransformPoint(value); Touch(); }
    }

    public Quaternion rotation
    {
        get => parentT is null ? localRot : parentT.rotation * localRot;
        set { localRot = parentT is null ? value : Quaternion.Inverse(parentT.rotation) * value; Touch(); }
    }

    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }

    /// <summary>
    /// A plain per-axis product up the chain that ignores rotation, so under a rotated parent with
    /// uneven scale it only approximates the true world size.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parentT is null) return localScl;
            var s = localScl;
            for (var p = parentT; p is not null; p = p.parentT) s = Vector3.Scale(s, p.localScl);
            return s;
        }
    }

    public Vector3 up { get => rotation * Vector3.up; set => rotation = FromToZ(value); }
    /// <summary>
    /// Setting it turns the object about z only; the vector's z and any earlier tilt are dropped.
    /// </summary>
    public Vector3 right { get => rotation * Vector3.right; set => rotation = Quaternion.Euler(0, 0, MathF.Atan2(value.y, value.x) * Mathf.Rad2Deg); }
    public Vector3 forward => rotation * Vector3.forward;

    /// <summary>
    /// Atan2 measures from the x axis while up lies a quarter turn further, hence the 90 taken off:
    /// (0, 1) gives 0 degrees and (1, 0) gives -90.
    /// </summary>
    static Quaternion FromToZ(Vector3 upDir) => Quaternion.Euler(0, 0, MathF.Atan2(upDir.y, upDir.x) * Mathf.Rad2Deg - 90f);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var t = this;
        while (t is not null)
        {
            // Scale, then rotation, then offset, one level at a time: with no rotation, scale 3
            // and position 1, a local 2 becomes 7.
            p = t.localRot * Vector3.Scale(p, t.localScl) + t.localPos;
            t = t.parentT!;
        }
        return p;
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // The outermost parent is undone first, then this level's offset, rotation and scale, the
        // exact reverse of TransformPoint.
        if (parentT is not null) p = parentT.InverseTransformPoint(p);
        p = Quaternion.Inverse(localRot) * (p - localPos);
        return new Vector3(Div(p.x, localScl.x), Div(p.y, localScl.y), Div(p.z, localScl.z));
    }

    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    /// <summary>
    /// An axis scaled to zero has no inverse, so it yields 0 instead of letting infinity or NaN
    /// spread into stored positions and scales.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentT)) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused too; a loop
        // would make every walk up the parents endless.
        for (var p = newParent; p is not null; p = p.parentT)
            if (ReferenceEquals(p, this)) { Debug.LogError("Cannot parent a transform to its own child: " + name); return; }
        // World values and the active state are read before the link changes, because afterwards
        // they would be worked out through the new parent.
        var wp = position;
        var wr = rotation;
        var ws = lossyScale;
        var wasActive = gameObject.activeInHierarchy;
        parentT?.children.Remove(this);
        parentT = newParent;
        // Makes cached parent lookups stale, such as the body a Collider2D keeps.
        Runtime.Current.structureVersion++;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            gameObject.AdoptScene(newParent.gameObject.sceneRef);
        }
        if (worldPositionStays)
        {
            // These setters now convert against the new parent. Scale is divided per axis: a world
            // scale of 2 under a parent scale of 4 is stored as 0.5. Without worldPositionStays
            // the local values stay as they are and the object moves in the world.
            position = wp;
            rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScl = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
        }
        Touch();
        gameObject.ParentChanged(wasActive);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The delta is turned by the rotation but not scaled, so its length is in world units.
        if (space == Space.Self) position += rotation * delta;
        else position += delta;
    }

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var q = Quaternion.Euler(euler);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (space == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, and the first match in sibling order
        // wins, so a bare name does not reach grandchildren.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parentT!) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => parentT?.children.IndexOf(this) ?? gameObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (parentT is null) { gameObject.SetRootIndex(index); return; }
        parentT.children.Remove(this);
        // Clamped after the removal, against the shortened list: with three siblings the highest
        // index is 2, which appends. SetAsLastSibling relies on this when it passes int.MaxValue.
        parentT.children.Insert(Math.Clamp(index, 0, parentT.children.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        // Walks a copy, since each SetParent removes an entry from the live list.
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        // Takes over only the local values; parent and children are left alone, so the copy keeps
        // its own place in the tree.
        var s = (Transform)source;
        localPos = s.localPos;
        localRot = s.localRot;
        localScl = s.localScl;
        Touch();
    }

    /// <summary>
    /// Reaches the whole subtree because a child's world values depend on its parents. One change
    /// may raise the version several times, so compare it for difference, not for the size of the
    /// step.
    /// </summary>
    internal void Touch()
    {
        version++;
        for (int i = 0; i < children.Count; i++) children[i].Touch();
    }

    internal void DetachFromParentForDestroy()
    {
        parentT?.children.Remove(this);
        parentT = null;
    }

    /// <summary>
    /// Enumerates a snapshot, so a loop body may reparent or reorder the children.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
