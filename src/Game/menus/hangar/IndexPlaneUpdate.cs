/*
 * Shows the selected plane's stats at its level as numbers and bars, with the gain of the next
 * level beside them. SetInfoIndex is the entry: it sets the level and finds the top one, lets Fill
 * copy two neighbouring table rows into the fields and draw the bars, then writes the texts from
 * those fields.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>The upgrade screen's stat panel: the current values and, below the top level, the gains of the next one.</summary>
public sealed class IndexPlaneUpdate : Behaviour
{
    public static IndexPlaneUpdate? instance;
    public Image?[] indexCurrent = new Image?[3];
    public Image?[] indexAdd = new Image?[3];
    public Text?[] indexText = new Text?[3];
    public Text?[] indexTextAdd = new Text?[3];
    /// <summary>
    /// Fill writes the stats and SetInfoIndex reads them for the texts, so the values last until
    /// the next successful fill.
    /// </summary>
    public int att, def, energy, addAtt, addDef, addEnergy, level;
    public ColorImage colorLevel1 = new();
    public ColorImage colorLevel2 = new();

    protected override void Awake() => instance = this;

    public void SetInfoIndex()
    {
        int p = Constants.currentPlane.Value;
        // Planes count from 1 but the level lookup counts from 0.
        level = Constants.GetLevelPlane(p - 1);
        var table = LoadJsonUpgrade.instance;
        int max = table ? table!.NumberUpgradePlane(p) : 0;
        foreach (var bar in indexAdd) if (bar) bar!.gameObject.SetActive(level != max);
        if (p >= 1 && p <= LoadJsonUpgrade.PLANE_COUNT && table) Fill(table!.Plane(p), max);
        string[] now = { N(att), N(def), N(energy) };
        // Attack 120 now and 150 next gives "+30"; at the top level the texts are blank.
        string[] gain = level < max ? new[] { "+" + N(addAtt - att), "+" + N(addDef - def), "+" + N(addEnergy - energy) } : new[] { "", "", "" };
        for (int i = 0; i < 3; i++)
        {
            if (indexText[i]) indexText[i]!.text = now[i];
            if (indexTextAdd[i]) indexTextAdd[i]!.text = gain[i];
        }
    }

    void Fill(PlaneInfo? plane, int max)
    {
        var steps = plane?.upgrade;
        if (steps is null || level < 1 || level > steps.Count) return;
        var s = steps[level - 1];
        (att, def, energy) = (s.attack, s.defend, s.energy);
        ColorImage.Fill(indexCurrent[0], att, colorLevel1, colorLevel2, true);
        ColorImage.Fill(indexCurrent[1], def, colorLevel1, colorLevel2, true);
        ColorImage.Fill(indexCurrent[2], energy, colorLevel1, colorLevel2, true);
        if (level >= max || level >= steps.Count) return;
        // Levels count from 1 and rows from 0: level 3 reads row 2 as current and row 3 as next.
        var n = steps[level];
        (addAtt, addDef, addEnergy) = (n.attack, n.defend, n.energy);
        // These bars fill to the next level's total, not to the gain, and keep their own colour.
        ColorImage.Fill(indexAdd[0], addAtt, colorLevel1, colorLevel2, false);
        ColorImage.Fill(indexAdd[1], addDef, colorLevel1, colorLevel2, false);
        ColorImage.Fill(indexAdd[2], addEnergy, colorLevel1, colorLevel2, false);
    }

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
