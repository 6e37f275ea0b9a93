/*
 * Gives ListWaves its slower timings and win test, and publishes itself through a static instance.
 */
namespace Nimbral;

/// <summary>The list wave system of levels 17 to 60.</summary>
public sealed partial class WaveControl : ListWaves
{
    public static WaveControl? instance;

    protected override void Awake()
    {
        instance = this;
        // The base call creates the wait that the win sequence yields, so it must stay.
        base.Awake();
    }

    protected override float SubBossWait => 8f;
    protected override (float min, float max) EnemyWait => (4f, 6f);
    protected override bool MiniBossesGone(int count) => count <= 0;

    protected override float RunTime(int type) => type switch
    {
        1 or 6 or 7 => 7f,
        2 or 3 or 4 => 8f,
        5 or (>= 8 and <= 11) => 6f,
        12 or 13 => 9f,
        _ => 7f,
    };
}
