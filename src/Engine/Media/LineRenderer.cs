namespace Nimbral.Engine;

/// <summary>A line through points, its width and colour running from start to end (lasers, aim guides).</summary>
public sealed class LineRenderer : Renderer, IDrawSource
{
    Vector3[] points = new Vector3[2];
    Vector3[] worldBuffer = [];

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    /// <summary>Points are world positions; when false they are local to the object.</summary>
    public bool useWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    internal override void CopyStateFrom(Component source, ObjectCopy copy) => points = (Vector3[])((LineRenderer)source).points.Clone();

    /// <summary>Sets both end colours at once; reads the start colour.</summary>
    public Color color { get => startColor; set { startColor = value; endColor = value; } }

    /// <summary>Sets both end widths at once.</summary>
    public float widthMultiplier { get => startWidth; set { startWidth = value; endWidth = value; } }

    /// <summary>How many points the line has; growing keeps the points there and adds ones at the origin.</summary>
    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>Sets point <paramref name="index"/>; an index outside the line is logged and ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Length) { Debug.LogWarning($"LineRenderer on '{name}': no point {index} of {points.Length}."); return; }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Length ? points[index] : Vector3.zero;

    public void SetPositions(Vector3[] positions) => points = (Vector3[])positions.Clone();

    internal override void EngineEnable() => LiveDrawList<LineRenderer>.Current.items.Add(this);
    internal override void EngineDisable() => LiveDrawList<LineRenderer>.Current.items.Remove(this);

    /// <summary>One line item per piece, widths and colours taken along the length.</summary>
    public void Collect(DrawList list)
    {
        var n = points.Length;
        if (n < 2) return;
        var pieces = loop ? n : n - 1;
        if (worldBuffer.Length < n) worldBuffer = new Vector3[n];
        var world = worldBuffer;
        for (int i = 0; i < n; i++) world[i] = useWorldSpace ? points[i] : transform.TransformPoint(points[i]);
        float total = 0f;
        for (int i = 0; i < pieces; i++) total += Vector3.Distance(world[i], world[(i + 1) % n]);
        float run = 0f;
        for (int i = 0; i < pieces; i++)
        {
            var a = world[i];
            var b = world[(i + 1) % n];
            var len = Vector3.Distance(a, b);
            var f0 = total > 0f ? run / total : (float)i / pieces;
            var f1 = total > 0f ? (run + len) / total : (float)(i + 1) / pieces;
            run += len;
            list.Add(new DrawItem
            {
                kind = DrawKind.Line,
                layer = sortingLayerValue,
                order = sortingOrder,
                center = a,
                lineEnd = b,
                startWidth = Mathf.Lerp(startWidth, endWidth, f0),
                endWidth = Mathf.Lerp(startWidth, endWidth, f1),
                color = Color.Lerp(startColor, endColor, (f0 + f1) / 2f),
            });
        }
    }
}
