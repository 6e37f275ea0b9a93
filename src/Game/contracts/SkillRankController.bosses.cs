namespace Nimbral;

/// <summary>The rank skills, as far as stones read them.</summary>
public partial class SkillRankController : Behaviour
{
    public static SkillRankController? instance;
    public GameObject? destroySkill;
    public int dmgReceive;
}
