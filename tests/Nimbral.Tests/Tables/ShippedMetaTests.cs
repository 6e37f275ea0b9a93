/*
 * Reads the shipped plane, item, quest, achievement, mission, reward, card and market tables and
 * checks the rules that hold within a table and between tables. Some tables must agree with each
 * other: a plane's card stages with the drop table, and quest details with the plane keywords.
 * Many rows are found by position, so several tests check order as well as content. FireInterval
 * repeats the planes' own formulas and has to change along with them.
 */
namespace Nimbral.Tests.Tables;

/// <summary>Every shipped plane, item, quest and reward table loads and keeps the rules its readers rely on.</summary>
public class ShippedMetaTests
{
    /// <summary>
    /// In plane order, starting at plane 2: plane n is at index n - 2. Each also becomes a quest
    /// detail, such as "with redhorn".
    /// </summary>
    static readonly string[] keywords = ["redhorn", "sharpblade", "nightcrawler", "nightmare", "thunderstorm",
        "evilwings", "starfall", "anglewings", "deathwings"];
    // The quest tests a player can meet by choice. The destroy-all pick-up ("nuke bomb") has no control of its own:
    // it is a chance drop, so no quest may ask to use or to avoid one.
    static readonly string[] questDetails = ["tutorial", "with save me", "without save me", "with missile",
        "without missile", "with support", "without support", "with shield", "without shield", "with HP", "with enemy",
        .. keywords.Select(k => "with " + k)];

    static PlaneInfo Plane(int n) => TableReader.Read<PlaneInfo>("Json/Plane/Plane" + n);

    /// <summary>The fire interval of a plane at a level, as the plane sets it.</summary>
    static float FireInterval(int plane, int level) => plane switch
    {
        5 => 0.23f - level / 100f,
        6 => 0.35f - level / 100f,
        7 => 0.25f - level / 100f,
        8 => 0.21f - level / 100f,
        9 => 0.23f - level / 50f,
        11 => (level <= 4 ? 0.2f : 0.7f) - level / 100f,
        12 => (level <= 4 ? 0.2f : 0.4f) - level / 100f,
        _ => 0.2f - level / 100f,
    };

    [Fact]
    public void Planes_have_their_names_routes_ranks_levels_and_card_stages()
    {
        var drops = TableReader.Read<DropCard>("Json/DropCard").stageList!;
        Assert.Equal("YEALLOW STONE", Plane(1).name);
        for (int n = 1; n <= 12; n++)
        {
            var p = Plane(n);
            Assert.False(string.IsNullOrWhiteSpace(p.name));
            // Names are compared without spaces or capitals, so "SHARP BLADE" matches "sharpblade"
            // for plane 3.
            if (n is >= 2 and <= 10) Assert.Equal(keywords[n - 2], p.name.Replace(" ", "").ToLowerInvariant());
            // Planes 6 and 11, and no others, carry "iap"; the card check below leaves them out,
            // along with plane 1.
            Assert.Equal(n is 6 or 11, p.detail == "iap");
            Assert.Equal(5, p.rank!.Count);
            if (n != 1 && p.detail != "iap") Assert.True(p.rank[0].cardRequire > 0, $"plane {n} unlocks by cards");
            // A timed effect never outlasts its cooldown.
            Assert.All(p.rank, r => Assert.True(r.cooldown >= r.time, $"plane {n} rank {r.numberTier}"));
            var levels = p.upgrade!;
            Assert.NotEmpty(levels);
            for (int level = 1; level <= levels.Count; level++)
            {
                // The interval shrinks with each level, so it limits how many levels a table may
                // have. Plane 9 has 0.23 - 11 / 50 = 0.01 at level 11 and would drop below zero at
                // level 12.
                Assert.True(FireInterval(n, level) > 0, $"plane {n} level {level} fires");
                // Level 1 has no level below it to compare with, and its price is not checked.
                if (level == 1) continue;
                // Level n is stored at index n - 1, so level 2 compares index 0 with index 1.
                // Values may stay equal but never fall.
                var (below, at) = (levels[level - 2], levels[level - 1]);
                Assert.True(at.attack >= below.attack && at.defend >= below.defend && at.energy >= below.energy);
                Assert.True(at.gold > 0 && at.crystal > 0, $"plane {n} level {level} has a price");
            }
            // The stages listed for a plane must be exactly those where its drop weight is above
            // zero, in the order of the drop table. Editing either table means editing the other.
            var stages = drops.Where(s => s.dropCard![n - 1] > 0).Select(s => s.stageNumber);
            Assert.Equal(stages, p.stageFindCard!);
        }
    }

    [Theory]
    [InlineData("Json/Item/ItemMissile")]
    [InlineData("Json/Item/ItemShield")]
    [InlineData("Json/Item/ItemSupport")]
    public void Item_tables_have_five_priced_levels(string path)
    {
        // The three tables have different row types, so each is read as its own type and reduced
        // to its costs. A path with neither ending is read as a support table.
        var costs = path.EndsWith("Missile", StringComparison.Ordinal) ? TableReader.Read<LoadJsonUpgradeItem.UpgradeMissile>(path).upgrade!.Select(r => r.cost)
            : path.EndsWith("Shield", StringComparison.Ordinal) ? TableReader.Read<LoadJsonUpgradeItem.UpgradeShield>(path).upgrade!.Select(r => r.cost)
            : TableReader.Read<LoadJsonUpgradeItem.UpgradeSupport>(path).upgrade!.Select(r => r.cost);
        var list = costs.ToList();
        Assert.Equal(5, list.Count);
        // The first level may be free; each later one needs a price.
        Assert.All(list.Skip(1), c => Assert.True(c > 0));
    }

    [Fact]
    public void Quests_cost_energy_and_pay_only_what_the_quest_payer_pays()
    {
        for (int level = 1; level <= 60; level++)
        {
            var table = TableReader.Read<QuestList>("Json/Quest/QuestLevel" + level);
            // Only level 1 may cost no energy.
            Assert.True(level == 1 ? table.energy >= 0 : table.energy > 0);
            var quests = table.listQuest!;
            Assert.InRange(quests.Count, 1, 4);
            Assert.True(quests.Count(q => q.rewardInfo == "star") <= 2, $"level {level}: at most two stars");
            foreach (var q in quests)
            {
                Assert.True(questDetails.Contains(q.detail), $"level {level}: the game cannot fulfil \"{q.name}\" ({q.detail})");
                Assert.Contains(q.rewardInfo, new[] { "star", "gold", "crystal" });
                Assert.True(q.reward > 0 && q.require >= 1, $"level {level}: {q.name}");
                // For these two tests index is a share, from 0.01 up to the whole.
                if (q.detail is "with HP" or "with enemy") Assert.InRange(q.index, 0.01f, 1f);
            }
        }
    }

    [Fact]
    public void Quest_names_count_in_good_english()
    {
        // "1 times", "1 enemies": a count of one takes the singular (or "once").
        var singularWrong = new System.Text.RegularExpressions.Regex(@"(?<![\d.])1 (times|[a-z]+s)\b");
        // The pattern rejects "1 times" but lets "11 times" and "0.1 times" through, since the 1
        // may not follow a digit or a point.
        for (int level = 1; level <= 60; level++)
            foreach (var q in TableReader.Read<QuestList>("Json/Quest/QuestLevel" + level).listQuest!)
                Assert.False(singularWrong.IsMatch(q.name), $"level {level}: \"{q.name}\"");
    }

    [Fact]
    public void Achievements_missions_bonus_and_language_have_their_rows()
    {
        var achievements = TableReader.Read<ArchievementList>("Json/Archievement").archiement!;
        Assert.Equal(15, achievements.Count);
        // Rows 11, 12 and 13 ask for 100, 500 and 1000; the other twelve ask for 1.
        for (int k = 1; k <= 15; k++)
            Assert.Equal(k switch { 11 => 100, 12 => 500, 13 => 1000, _ => 1 }, achievements[k - 1].require);
        Assert.All(achievements, a => Assert.True(a.reward > 0));

        var missions = TableReader.Read<DailyMissionTemplate[]>("Json/DailyMission");
        Assert.All(missions, m => Assert.InRange(m.type, 0, 10));
        Assert.True(missions.Select(m => m.type).Distinct().Count() >= 5, "five missions a day need five kinds");
        var rewards = TableReader.Read<DailyMissionRewardTempalte[]>("Json/DailyMissionReward");
        // Compared as a sequence, so the four rewards must also stand in this order.
        Assert.Equal(new[] { 2, 3, 4, 5 }, rewards.Select(r => r.missionNum));

        var bonus = TableReader.Read<List<BonusItemTemplate>>("Json/DailyBonus");
        Assert.Equal(Enumerable.Range(1, 7), bonus.Select(b => b.day));
        Assert.All(bonus, b => Assert.NotEmpty(b.options!));

        var texts = TableReader.Read<LoadJsonLanguage.ListLanguage>("Json/ThaiLanLanguage").listLanguage!;
        // These are the entry names of the language table, and their spelling and order are both
        // fixed.
        Assert.Equal(new[] { "touch to play", "fight", "pause" }, texts.Select(t => t.name));
    }

    [Fact]
    public void Card_drops_boxes_and_market_rows_fit_their_readers()
    {
        var stages = TableReader.Read<DropCard>("Json/DropCard").stageList!;
        Assert.Equal(Enumerable.Range(1, 60), stages.Select(s => s.stageNumber));
        foreach (var s in stages)
        {
            // One weight per plane, with plane n at index n - 1. A stage may offer cards of one to
            // four planes.
            Assert.Equal(12, s.dropCard!.Count);
            Assert.InRange(s.dropCard.Count(w => w > 0), 1, 4);
            Assert.True(s.dropCard.All(w => w >= 0));
            Assert.Equal(100, s.dropCard.Sum()); // the win screen rolls 0 to 100 over the running sums
            Assert.True(s.easyMin >= 1 && s.easyMin <= s.easyMax);
        }

        var boxes = TableReader.Read<BoxData>("Json/BoxData").boxList!;
        Assert.Equal(3, boxes.Count);
        Assert.Equal((3, 5), (boxes[0].numberMin, boxes[0].numberMax));
        Assert.Equal((20, 25), (boxes[1].numberMin, boxes[1].numberMax));
        // Weights again, one for each of the twelve planes, and they must add up to 100.
        Assert.All(boxes, b => Assert.True(b.rewardList!.Count == 12 && b.rewardList.Sum() == 100));

        var market = TableReader.Read<MarketData>("Json/MarketData");
        var row1 = market.listRow1!;
        // Checked first, because the next loop reads the first six entries of row 1 by index.
        Assert.True(row1.Count >= 10 && market.listRow2!.Count >= 5 && market.listRow3!.Count >= 5);
        string[] consumables = ["Missiles Item", "Reinforce", "Shield Item"];
        // The three consumables fill the first six places twice over: places 0 and 3 are missiles,
        // 1 and 4 reinforce, 2 and 5 shields. None of them is a card, hence index 0.
        for (int p = 0; p < 6; p++) Assert.Equal((consumables[p % 3], 0), (row1[p].name, row1[p].indexCard));
        // Everything after those six, and all of rows 2 and 3, must point to a plane from 1 to 12.
        foreach (var item in row1.Skip(6).Concat(market.listRow2).Concat(market.listRow3)) Assert.InRange(item.indexCard, 1, 12);
        // Ids start again at 1 in each row and follow the position, so inserting an item means
        // renumbering those after it.
        foreach (var row in new[] { row1, market.listRow2, market.listRow3 })
            for (int p = 0; p < row.Count; p++) Assert.True(row[p].id == p + 1 && row[p].cost > 0 && row[p].quantity > 0);
    }
}
