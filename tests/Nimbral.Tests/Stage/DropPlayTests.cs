using Nimbral;

namespace Nimbral.Tests.Stage;

/// <summary>The drops of a real battle: what the enemies shot down leave behind.</summary>
public class DropPlayTests
{
    [Fact]
    public void Level_two_s_enemies_leave_the_items_their_wave_entries_name()
    {
        using var game = StageKit.Battle(2);
        var scripted = LoadJson.instance!.levelNew.wave!.SelectMany(w => w.enemyList!).Select(e => e.itemDrop).Where(d => d is >= 1 and <= 7).ToList();
        Assert.NotEmpty(scripted);
        var kinds = GameManager.Instance!.listItemType;
        var dropped = new List<string>();
        var wasActive = new Dictionary<Itemcontroller, bool>();
        for (int f = 0; f < 60 * 60 * 6 && !Constants.won; f++)
        {
            var plane = MyPlaneController.instance!;
            plane.energy = plane.totalEnergy;
            plane.transform.position = new Vector3(0f, -3.5f, 0f); // out of the items' way: they are counted, not taken
            foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            game.Step();
            foreach (var item in EngineObject.FindObjectsOfType<Itemcontroller>(true))
            {
                bool on = item.gameObject.activeInHierarchy;
                if (on && !wasActive.GetValueOrDefault(item)) dropped.Add(item.gameObject.tag);
                wasActive[item] = on;
            }
        }
        Assert.True(Constants.won);
        // Every scripted item shows; random drops may add to them.
        foreach (var group in scripted.GroupBy(d => d))
            Assert.True(dropped.Count(t => t == kinds[group.Key - 1].tag) >= group.Count(), "item " + group.Key + " was not dropped");
        Assert.All(dropped, t => Assert.Contains(t, kinds.Select(k => k.tag)));
    }
}
