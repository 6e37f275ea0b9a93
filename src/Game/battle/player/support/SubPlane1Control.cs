/*
 * `Update` keeps the firing rhythm and hands the kind to `FireKind`, which asks
 * `SupportPattern.For` for a list of shots and sends each to `ShotPools`. The pattern table only
 * describes shots by muzzle index; `FireKind` resolves those indices against `posAtt`. The plane
 * supplies both the interval and the level that picks the pattern.
 */
namespace Nimbral;

/// <summary>The support sub-plane of the reinforce item: while shown it fires its support-bullet kind every <c>subFireRate</c>.</summary>
public sealed partial class SubPlane1Control : Behaviour
{
    public float nextFire;
    public int idBulletSP = 1;
    /// <summary>
    /// The pattern table uses indices 0 to 2, so the array needs at least three slots; a slot
    /// itself may be empty.
    /// </summary>
    public Transform?[] posAtt = new Transform?[3];

    protected override void Update()
    {
        var plane = MyPlaneController.instance;
        if (Time.time <= nextFire || Constants.won || !plane) return;
        // Counted from now and not from the last due time, so a long frame costs shots instead of
        // releasing a burst.
        nextFire = Time.time + plane!.subFireRate;
        if (idBulletSP == 11) FirePhoenix();
        else if (idBulletSP == 12) FireDarkBuster();
        else FireKind(idBulletSP);
    }

    public void FirePhoenix() => FireKind(11);
    public void FireDarkBuster() => FireKind(12);

    void FireKind(int kind)
    {
        var plane = MyPlaneController.instance;
        // Without a plane the level counts as 1, which gives the low pattern.
        foreach (var shot in SupportPattern.For(kind, plane ? plane!.level : 1))
        {
            var at = shot.muzzle >= 0 ? posAtt[shot.muzzle] : transform;
            // An empty muzzle loses only its own shot; the rest of the pattern still fires.
            if (!at) continue;
            // A null turn or scale tells the pool call that the pattern sets none.
            var turn = shot.turnAs >= 0 && posAtt[shot.turnAs] ? posAtt[shot.turnAs]!.localRotation : (Quaternion?)null;
            var scale = shot.scale > 0f ? new Vector3(shot.scale, shot.scale, 1) : (Vector3?)null;
            ShotPools.Fire(shot.pool, at!.position, turn, scale);
        }
    }
}

/// <summary>One support shot: pool, muzzle (−1: the sub-plane's own position), muzzle whose turn it takes (−1: none), scale (0: untouched).</summary>
public readonly record struct SupportShot(string pool, int muzzle, int turnAs, float scale = 0f);

/// <summary>The support sub-plane's shots by support-bullet kind, below plane level 5 and from 5 on.</summary>
public static class SupportPattern
{
    static SupportShot[] ThreeTurned(string pool) => [new(pool, 0, 0), new(pool, 1, 1), new(pool, 2, 2)];

    /// <summary>
    /// Kind 3 shows both halves: at level 4 one shot leaves the sub-plane's own position with
    /// muzzle 0's turn, at level 5 three leave the muzzles at scales 0.8, 0.5 and 0.5. An unlisted
    /// kind gives an empty list, so nothing is fired.
    /// </summary>
    public static SupportShot[] For(int kind, int level)
    {
        bool high = level >= 5;
        return kind switch
        {
            1 or 4 or 5 or 6 or 8 => high ? ThreeTurned(Pool(kind)) : [new(Pool(kind), 0, 0)],
            2 => high ? [new("bulletSP2", 0, -1), new("bulletSP2", 1, -1), new("bulletSP2", 2, -1)] : [new("bulletSP2", -1, -1)],
            3 => high ? [new("bulletSP3_1", 0, 0, 0.8f), new("bulletSP3_2", 1, 1, 0.5f), new("bulletSP3_2", 2, 2, 0.5f)] : [new("bulletSP3_1", -1, 0)],
            7 => high ? [new("bulletSP7", 0, 0, 0.8f), new("bulletSP7", 1, 1, 0.5f), new("bulletSP7", 2, 2, 0.5f)] : [new("bulletSP7", 0, 0)],
            9 => high ? ThreeTurned("bulletSP9") : [new("bulletSP9", -1, -1)],
            10 => high ? [new("bulletSP10_1", 0, 0, 1f), new("bulletSP10_2", 1, 1, 0.8f), new("bulletSP10_2", 2, 2, 0.8f)] : [new("bulletSP10_1", -1, -1)],
            11 => [new(high ? "bullet11_2" : "bullet11_1", 0, 0, 0.7f)],
            12 => [new(high ? "bullet12_2" : "bullet12_1", 0, 0)],
            _ => [],
        };
    }

    /// <summary>
    /// Kind 4 gives "bulletSP4"; the name must match a shot pool.
    /// </summary>
    static string Pool(int kind) => "bulletSP" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
