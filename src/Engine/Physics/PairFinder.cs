namespace Nimbral.Engine;

/// <summary>
/// Finds the overlapping pairs of a shape table. The grid hashes each shape into the cells its box covers and
/// tests only shapes sharing a cell; a pair is reported once, in the first cell both cover. Shapes covering
/// many cells (edge areas, backgrounds) are tested against all others instead. The brute-force path tests
/// every pair and is kept to check the grid and to measure it against.
/// </summary>
internal sealed class PairFinder
{
    const int MAX_CELLS_PER_SHAPE = 64;
    const float CELL_LIMIT = 1e9f;

    int[] firstCellX = new int[64], firstCellY = new int[64], lastCellX = new int[64], lastCellY = new int[64];
    bool[] oversized = new bool[64];
    uint[] hitMask = new uint[64], layerBit = new uint[64];
    readonly List<int> big = new();
    int[] entShape = new int[256], entX = new int[256], entY = new int[256], entCell = new int[256];
    int[] sortShape = new int[256], sortX = new int[256], sortY = new int[256];
    int[] bucketStart = new int[65];
    int bucketCount;

    public void FindBruteForce(ShapeTable t, PhysicsSettings s, PairList into)
    {
        into.count = 0;
        for (int i = 0; i < t.count; i++)
            for (int j = i + 1; j < t.count; j++) Consider(t, s, i, j, into);
    }

    public void FindGrid(ShapeTable t, PhysicsSettings s, PairList into)
    {
        into.count = 0;
        Bucket(t, s, 1f / MathF.Max(0.01f, s.cellSize));
        // Locals let the JIT keep the arrays in registers through the hot loop.
        int[] starts = bucketStart, sx = sortX, sy = sortY, ss = sortShape, fx = firstCellX, fy = firstCellY;
        uint[] hits = hitMask, bits = layerBit;
        int tableSize = bucketCount;
        for (int b = 0; b < tableSize; b++)
        {
            int end = starts[b + 1];
            for (int a = starts[b]; a < end - 1; a++)
            {
                int ax = sx[a], ay = sy[a], i = ss[a];
                uint hit = hits[i];
                for (int c = a + 1; c < end; c++)
                {
                    int j = ss[c];
                    if ((hit & bits[j]) == 0 || sx[c] != ax || sy[c] != ay) continue;
                    if (Math.Max(fx[i], fx[j]) != ax || Math.Max(fy[i], fy[j]) != ay || !t.Reports(i, j)) continue;
                    if (t.shapes[i].Overlaps(t.shapes[j])) into.Add(t, i, j);
                }
            }
        }
        for (int k = 0; k < big.Count; k++)
        {
            int o = big[k];
            for (int j = 0; j < t.count; j++)
                if (j != o && (!oversized[j] || j > o)) Consider(t, s, o, j, into);
        }
    }

    static void Consider(ShapeTable t, PhysicsSettings s, int i, int j, PairList into)
    {
        if (!s.Collide(t.layers[i], t.layers[j]) || !t.Reports(i, j)) return;
        if (t.shapes[i].Overlaps(t.shapes[j])) into.Add(t, i, j);
    }

    /// <summary>
    /// Counting-sorts the shapes' cells into buckets: one bucket per cell when the occupied area is compact
    /// (the usual screen-sized field), else hash buckets that may mix cells.
    /// </summary>
    void Bucket(ShapeTable t, PhysicsSettings s, float inv)
    {
        EnsureShapes(t.count);
        big.Clear();
        int gx0 = int.MaxValue, gy0 = int.MaxValue, gx1 = int.MinValue, gy1 = int.MinValue;
        long total = 0;
        for (int i = 0; i < t.count; i++)
        {
            ref readonly var sh = ref t.shapes[i];
            int x0 = Cell(sh.MinX, inv), y0 = Cell(sh.MinY, inv), x1 = Cell(sh.MaxX, inv), y1 = Cell(sh.MaxY, inv);
            int layer = t.layers[i];
            hitMask[i] = s.collides[layer];
            layerBit[i] = 1u << layer;
            firstCellX[i] = x0;
            firstCellY[i] = y0;
            lastCellX[i] = x1;
            lastCellY[i] = y1;
            long cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
            oversized[i] = cells > MAX_CELLS_PER_SHAPE;
            if (oversized[i])
            {
                using (PoolGrowth.Adding(big, typeof(PairFinder), "Bucket")) big.Add(i);
                continue;
            }
            total += cells;
            if (x0 < gx0) gx0 = x0;
            if (y0 < gy0) gy0 = y0;
            if (x1 > gx1) gx1 = x1;
            if (y1 > gy1) gy1 = y1;
        }
        int n = (int)total;
        EnsureEntries(n);

        long width = n == 0 ? 1 : (long)gx1 - gx0 + 1;
        long area = n == 0 ? 1 : width * ((long)gy1 - gy0 + 1);
        bool dense = area <= Math.Max(1024, 4L * n);
        int size = 64;
        if (dense) size = (int)area;
        else while (size < n) size <<= 1;
        int mask = size - 1;

        int e = 0;
        for (int i = 0; i < t.count; i++)
        {
            if (oversized[i]) continue;
            for (int y = firstCellY[i]; y <= lastCellY[i]; y++)
                for (int x = firstCellX[i]; x <= lastCellX[i]; x++)
                {
                    entShape[e] = i;
                    entX[e] = x;
                    entY[e] = y;
                    entCell[e] = dense ? (int)((y - gy0) * width + (x - gx0)) : Hash(x, y, mask);
                    e++;
                }
        }

        if (bucketStart.Length < size + 1)
            using (PoolGrowth.Of(typeof(PairFinder), "Bucket")) bucketStart = new int[Math.Max(size + 1, bucketStart.Length * 2)];
        var starts = bucketStart;
        Array.Clear(starts, 0, size + 1);
        for (int k = 0; k < n; k++) starts[entCell[k]]++;
        for (int b = 1; b < size; b++) starts[b] += starts[b - 1];
        starts[size] = n;
        // Filling each bucket from its end leaves starts[b] at the bucket's first entry and starts[b + 1] past its last.
        for (int k = n - 1; k >= 0; k--)
        {
            int at = --starts[entCell[k]];
            sortShape[at] = entShape[k];
            sortX[at] = entX[k];
            sortY[at] = entY[k];
        }
        bucketCount = size;
    }

    static int Cell(float v, float inv) => (int)MathF.Floor(Math.Clamp(v * inv, -CELL_LIMIT, CELL_LIMIT));

    static int Hash(int x, int y, int mask)
    {
        uint h = ((uint)x * 0x9E3779B1u) ^ ((uint)y * 0x85EBCA77u);
        h ^= h >> 15;
        return (int)(h & (uint)mask);
    }

    void EnsureShapes(int count)
    {
        if (firstCellX.Length >= count) return;
        using var grows = PoolGrowth.Of(typeof(PairFinder), "Bucket");
        int n = count * 2;
        firstCellX = new int[n];
        firstCellY = new int[n];
        lastCellX = new int[n];
        lastCellY = new int[n];
        oversized = new bool[n];
        hitMask = new uint[n];
        layerBit = new uint[n];
    }

    void EnsureEntries(int needed)
    {
        if (entShape.Length >= needed) return;
        using var grows = PoolGrowth.Of(typeof(PairFinder), "Bucket");
        int n = Math.Max(needed, entShape.Length * 2);
        entShape = new int[n];
        entX = new int[n];
        entY = new int[n];
        entCell = new int[n];
        sortShape = new int[n];
        sortX = new int[n];
        sortY = new int[n];
    }
}
