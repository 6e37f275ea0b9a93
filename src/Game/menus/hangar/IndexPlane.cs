using System.Globalization;

namespace Nimbral;

/// <summary>The hangar's stat panel: attack, defence and energy of the selected plane at its level, as numbers and bars.</summary>
public sealed class IndexPlane : Behaviour
{
    public static IndexPlane? instance;
    public Image?[] indexCurrent = new Image?[3];
    public Text?[] indexText = new Text?[3];
    public int level;
    public ColorImage colorLevel1 = new();
    public ColorImage colorLevel2 = new();

    protected override void Awake() => instance = this;

    public void SetInfoIndex()
    {
        int p = Constants.currentPlane.Value;
        level = Constants.GetLevelPlane(p - 1);
        if (p < 1 || p > LoadJsonUpgrade.PLANE_COUNT) return;
        SetDisplayEnegy(LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.Plane(p) : null);
    }

    /// <summary>Shows the plane's row at <see cref="level"/> and hands its fire speed to the battle.</summary>
    public void SetDisplayEnegy(PlaneInfo? plane)
    {
        var steps = plane?.upgrade;
        if (steps is null || level < 1 || level > steps.Count) return;
        var s = steps[level - 1];
        int[] values = { s.attack, s.defend, s.energy };
        for (int i = 0; i < 3; i++)
        {
            if (indexText[i]) indexText[i]!.text = values[i].ToString(CultureInfo.InvariantCulture);
            ColorImage.Fill(indexCurrent[i], values[i], colorLevel1, colorLevel2, true);
        }
        Constants.speedAttPlane.Value = s.speed;
    }
}
