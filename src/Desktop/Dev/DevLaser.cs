/*
 * Draws a beam in three passes, from a wide faint glow to a thin bright core, reading both end
 * transforms afresh at each Collect so that it follows moving objects.
 */
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>A crackling laser between two objects, as world lines that narrow towards the far end.</summary>
public sealed class DevLaser : Behaviour, IDrawSource
{
    public Transform? from;
    public Transform? to;

    protected override void Awake() => DrawSources.Add(this);

    public void Collect(DrawList list)
    {
        // The draw list may still ask after the object is destroyed or disabled, so the check is
        // made here.
        if (!this || !isActiveAndEnabled || from == null || to == null) return;
        // Swings between 0.5 and 1, which takes the glow's alpha from 0.175 to 0.35.
        var flicker = 0.75f + 0.25f * Mathf.Sin(Time.time * 40f);
        Line(list, new Color(1f, 0.25f, 0.64f, 0.35f * flicker), 0.22f, 0.16f);
        Line(list, new Color(1f, 0.54f, 0.12f, 0.9f), 0.08f, 0.05f);
        Line(list, new Color(1f, 0.95f, 0.9f, 1f), 0.03f, 0.02f);
    }

    void Line(DrawList list, Color color, float startWidth, float endWidth) => list.Add(new DrawItem
    {
        kind = DrawKind.Line,
        layer = SortingLayer.GetLayerValueFromName(SortingLayer.GAMEPLAY),
        order = 4,
        center = from!.position,
        lineEnd = to!.position,
        startWidth = startWidth,
        endWidth = endWidth,
        color = color,
    });
}
