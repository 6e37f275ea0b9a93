/*
 * Gives ListWaves shorter enemy waits and path run times, but a longer pause after sub-bosses, 10
 * seconds against WaveControl's 8.
 */
namespace Nimbral;

/// <summary>The list wave system's twin with shorter timings.</summary>
public sealed partial class WaveEndless : ListWaves
{
    public static WaveEndless? instance;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override float SubBossWait => 10f;
    protected override (float min, float max) EnemyWait => (3.3f, 4f);
    protected override bool MiniBossesGone(int count) => count == 0;

    /// <summary>
    /// Types 14 and up take the default, so type 20 runs 4 seconds.
    /// </summary>
    protected override float RunTime(int type) => type switch
    {
        1 or 6 or 7 => 4f,
        2 or 3 or 4 => 5f,
        5 or (>= 8 and <= 11) => 4f,
        12 or 13 => 6f,
        _ => 4f,
    };
}
