using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Nimbral.Desktop;

/// <summary>
/// Sends textured pieces to raylib's batch as quads (triangles as quads with a repeated corner), so
/// everything from one texture stays in one draw call.
/// </summary>
public sealed class QuadEmitter
{
    struct Vert { public float x, y, u, v; }

    readonly Vert[] polyA = new Vert[16];
    readonly Vert[] polyB = new Vert[16];

    Texture2D tex;
    Rectangle src;
    float cx, cy, cos, sin;
    bool flipX, flipY;

    /// <summary>Sets the texture, source rectangle (texture pixels) and placement for the next pieces.</summary>
    public void Begin(Texture2D texture, Rectangle source, Vector2 centerWindow, float rotationDegCcw, bool mirrorX, bool mirrorY, Color tint)
    {
        tex = texture;
        src = source;
        cx = centerWindow.X;
        cy = centerWindow.Y;
        var r = rotationDegCcw * MathF.PI / 180f;
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
        flipX = mirrorX;
        flipY = mirrorY;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Quad(in QuadCut p)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(p.x0, p.y1, p.u0, p.v1);
        Vertex(p.x0, p.y0, p.u0, p.v0);
        Vertex(p.x1, p.y0, p.u1, p.v0);
        Vertex(p.x1, p.y1, p.u1, p.v1);
    }

    /// <summary>A trapezoid along x: half-height <paramref name="ha"/> at <paramref name="xa"/>, <paramref name="hb"/> at <paramref name="xb"/>.</summary>
    public void Trapezoid(float xa, float ha, float xb, float hb)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(xa, ha, 0f, 1f);
        Vertex(xa, -ha, 0f, 0f);
        Vertex(xb, -hb, 1f, 0f);
        Vertex(xb, hb, 1f, 1f);
    }

    /// <summary>A piece cut by a clockwise wedge from <paramref name="startDeg"/> (math angle) sweeping <paramref name="sweepDeg"/>.</summary>
    public void Radial(in QuadCut p, float startDeg, float sweepDeg)
    {
        if (sweepDeg >= 360f) { Quad(p); return; }
        if (sweepDeg <= 0f) return;
        // A wedge up to half a turn is convex: cut it in two halves at most.
        if (sweepDeg > 180f)
        {
            Wedge(p, startDeg, 180f);
            Wedge(p, startDeg - 180f, sweepDeg - 180f);
        }
        else Wedge(p, startDeg, sweepDeg);
    }

    void Wedge(in QuadCut p, float startDeg, float sweepDeg)
    {
        var a0 = startDeg * MathF.PI / 180f;
        var a1 = (startDeg - sweepDeg) * MathF.PI / 180f;
        int n = 4;
        polyA[0] = new Vert { x = p.x0, y = p.y0, u = p.u0, v = p.v0 };
        polyA[1] = new Vert { x = p.x1, y = p.y0, u = p.u1, v = p.v0 };
        polyA[2] = new Vert { x = p.x1, y = p.y1, u = p.u1, v = p.v1 };
        polyA[3] = new Vert { x = p.x0, y = p.y1, u = p.u0, v = p.v1 };
        // Clockwise of the start ray, counter-clockwise of the end ray.
        n = ClipHalf(polyA, n, polyB, MathF.Sin(a0), -MathF.Cos(a0));
        n = ClipHalf(polyB, n, polyA, -MathF.Sin(a1), MathF.Cos(a1));
        for (int i = 1; i + 1 < n; i++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(polyA[0]);
            Vertex(polyA[i]);
            Vertex(polyA[i + 1]);
            Vertex(polyA[i + 1]);
        }
    }

    /// <summary>Sutherland–Hodgman against the half-plane nx*x + ny*y >= 0.</summary>
    static int ClipHalf(Vert[] input, int count, Vert[] output, float nx, float ny)
    {
        int m = 0;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = nx * a.x + ny * a.y, db = nx * b.x + ny * b.y;
            if (da >= 0) output[m++] = a;
            if ((da >= 0) != (db >= 0) && m < output.Length)
            {
                var t = da / (da - db);
                output[m++] = new Vert { x = a.x + (b.x - a.x) * t, y = a.y + (b.y - a.y) * t, u = a.u + (b.u - a.u) * t, v = a.v + (b.v - a.v) * t };
            }
            if (m >= output.Length - 1) break;
        }
        return m;
    }

    void Vertex(in Vert v) => Vertex(v.x, v.y, v.u, v.v);

    void Vertex(float x, float y, float u, float v)
    {
        if (flipX) u = 1f - u;
        if (flipY) v = 1f - v;
        Rlgl.TexCoord2f((src.X + u * src.Width) / tex.Width, (src.Y + (1f - v) * src.Height) / tex.Height);
        Rlgl.Vertex2f(cx + x * cos - y * sin, cy - (x * sin + y * cos));
    }
}
