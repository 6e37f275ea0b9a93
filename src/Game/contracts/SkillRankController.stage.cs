namespace Nimbral;

/// <summary>The rank skills, as far as enemies read them.</summary>
public partial class SkillRankController : Behaviour
{
    public static SkillRankController? instance;
    public GameObject? destroySkill;
    public float hpSteal;
    public int dmgReceive;
}
