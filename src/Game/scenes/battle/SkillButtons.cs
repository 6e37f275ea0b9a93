/*
 * Creates a slot and a cooldown ring for each skill type and stores both in the controller under
 * the type's number, so listSkill and imgCd must be long enough for the highest value.
 */
namespace Nimbral;

/// <summary>The rank skill's icon or button and its cooldown ring, one per skill type, all hidden until the skill loads.</summary>
internal static class SkillButtons
{
    internal static string Icon(SkillType t) => "skill/" + ((int)t).ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void Build(Scene scene, SkillRankController skills)
    {
        var canvas = scene.Canvas("SkillCanvas", SortingLayer.DEFAULT, 5);
        foreach (var t in Enum.GetValues<SkillType>())
        {
            int i = (int)t;
            // Types without a method to call give null and become a plain picture instead of a
            // button.
            Action? press = t switch
            {
                SkillType.ROCKET => skills.ActiveRocket,
                SkillType.NO_DMG => skills.ActiveNoDmg,
                SkillType.DESTROY => skills.ActiveSkillDestroy,
                _ => null,
            };
            // All slots share one position, so showing two at once would stack them.
            Component slot = press is null
                ? canvas.Image("Skill" + i, Icon(t), Anchor.BottomRight, -80, 300, 96, 96)
                : canvas.Button("Skill" + i, Icon(t), "", press, Anchor.BottomRight, -80, 300, 96, 96, color: Color.white);
            var ring = slot.FilledImage("Cooldown", UIPalette.WHITE_SPRITE, FillMethod.Radial360, 1f, Anchor.Stretch, color: new Color(0.04f, 0.07f, 0.16f, 0.7f));
            // The ring covers its slot; taking no raycasts, it lets presses through to the button.
            ring.raycastTarget = false;
            ring.gameObject.SetActive(false);
            slot.gameObject.SetActive(false);
            skills.listSkill[i] = slot.gameObject;
            skills.imgCd[i] = ring;
        }
    }
}
