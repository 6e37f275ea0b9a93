namespace Nimbral;

/// <summary>The wheel's segment chances: a number from 0 to 1 picks a segment 1..12.</summary>
public static class SpinDraw
{
    static readonly (float below, int segment)[] table =
    [
        (0.108f, 1), (0.216f, 2), (0.324f, 3), (0.432f, 4), (0.54f, 5), (0.648f, 10),
        (0.756f, 7), (0.864f, 12), (0.972f, 11), (0.98f, 6), (0.99f, 8),
    ];

    public static int Segment(float r)
    {
        foreach (var (below, segment) in table)
            if (r < below) return segment;
        return 9;
    }
}
