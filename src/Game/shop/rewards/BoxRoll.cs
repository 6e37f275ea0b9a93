namespace Nimbral;

/// <summary>The card box's plane draw: weights per plane index and a number from 0 to 100.</summary>
public static class BoxRoll
{
    /// <summary>
    /// The plane index that <paramref name="r"/> lands on, filling <paramref name="types"/> with the eligible
    /// planes and <paramref name="rates"/> with their running weight sums. The last eligible plane takes every
    /// number above the sum before it; no eligible plane gives index 0.
    /// </summary>
    public static int PickPlane(IReadOnlyList<int>? weights, int r, List<int> types, List<int> rates)
    {
        types.Clear();
        rates.Clear();
        int sum = 0;
        int count = weights is null ? 0 : Math.Min(weights.Count, LoadJsonUpgrade.PLANE_COUNT);
        for (int i = 0; i < count; i++)
        {
            if (weights![i] == 0) continue;
            sum += weights[i];
            types.Add(i);
            rates.Add(sum);
        }
        int k = types.Count;
        if (k == 0) return 0;
        for (int j = 0; j <= k - 2; j++)
            if (r <= rates[j]) return types[j];
        return types[k - 1];
    }
}
