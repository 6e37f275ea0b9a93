namespace Nimbral;

/// <summary>Takes the plane's shots from the named bullet pools and switches them on where they leave.</summary>
public static class ShotPools
{
    /// <summary>The named bullet pool of the battle, or none.</summary>
    public static ObjectPooler? Get(string name)
    {
        var m = ObjectPoolerManager.Instance;
        if (m == null) return null;
        return name switch
        {
            "bullet1_1" => m.bullet1_1, "bullet1_2" => m.bullet1_2, "bullet2" => m.bullet2, "bullet3" => m.bullet3,
            "bullet4" => m.bullet4, "bullet5" => m.bullet5, "bullet6" => m.bullet6, "bullet7_1" => m.bullet7_1,
            "bullet7_2" => m.bullet7_2, "bullet8" => m.bullet8, "bullet9" => m.bullet9, "bullet10_1" => m.bullet10_1,
            "bullet10_2" => m.bullet10_2, "bulletSkillRocket" => m.bulletSkillRocket, "bulletSP1" => m.bulletSP1,
            "bulletSP2" => m.bulletSP2, "bulletSP3_1" => m.bulletSP3_1, "bulletSP3_2" => m.bulletSP3_2, "bulletSP4" => m.bulletSP4,
            "bulletSP5" => m.bulletSP5, "bulletSP6" => m.bulletSP6, "bulletSP7" => m.bulletSP7, "bulletSP8" => m.bulletSP8,
            "bulletSP9" => m.bulletSP9, "bulletSP10_1" => m.bulletSP10_1, "bulletSP10_2" => m.bulletSP10_2, "rocket" => m.rocket,
            "bullet11_1" => m.bullet11_1, "bullet11_2" => m.bullet11_2, "bullet11_3" => m.bullet11_3, "bullet11Child" => m.bullet11Child,
            "bullet12_1" => m.bullet12_1, "bullet12_2" => m.bullet12_2, "bullet12_3" => m.bullet12_3, "bullet12Child" => m.bullet12Child,
            _ => null,
        };
    }

    /// <summary>
    /// Takes a shot from a pool, places it, turns it (when a rotation is given), scales it (when a scale is given)
    /// and switches it on. A missing pool fires nothing.
    /// </summary>
    public static GameObject? Fire(string pool, Vector3 position, Quaternion? rotation, Vector3? scale)
    {
        var pooler = Get(pool);
        if (!pooler) return null;
        var shot = pooler!.GetPooledObject();
        shot.transform.position = position;
        if (rotation is { } r) shot.transform.localRotation = r;
        if (scale is { } s) shot.transform.localScale = s;
        shot.SetActive(true);
        return shot;
    }
}
