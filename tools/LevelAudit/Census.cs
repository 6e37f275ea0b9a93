/*
 * Counts what each level's tables will spawn, by kind of foe, and prints the result as the level
 * design table. Census.Of reads one of two table formats, depending on the level, and passes each
 * wave or enemy to Add, which sorts it by its code. The spawn totals become the authored numbers
 * that the audit compares with what appeared in play, so the counting here has to match the game's
 * own wave rules.
 */
using System.Globalization;
using System.Text;

namespace Nimbral.LevelAudit;

/// <summary>The kinds of foe a level authors, in the order the tables print them.</summary>
enum FoeKind { Common, Captain, SubBoss, Boss, Stone, Trap }

/// <summary>What a level's tables author: its spawns by kind and what the level design table shows.</summary>
sealed class Census
{
    /// <summary>
    /// Has to equal the number of FoeKind members, as spawns is indexed by the enum's value and the
    /// report loops up to this number.
    /// </summary>
    public const int KINDS = 6;
    public readonly int[] spawns = new int[KINDS];
    public readonly SortedSet<int> commonKinds = new(), captains = new(), subBosses = new(), bosses = new(), traps = new();
    public readonly int[] stones = new int[3];
    public int rockets;

    /// <summary>
    /// Codes in the gaps between ranges, such as 13 or 25, give null, and Add then ignores them.
    /// </summary>
    public static FoeKind? KindOf(int code) => code switch
    {
        >= 1 and <= 10 => FoeKind.Common,
        11 or 12 => FoeKind.SubBoss,
        >= 21 and <= 24 => FoeKind.Boss,
        >= 31 and <= 35 => FoeKind.Captain,
        >= 41 and <= 43 => FoeKind.Stone,
        >= 51 and <= 58 => FoeKind.Trap,
        _ => null,
    };

    void Add(int code, int count)
    {
        // A wave that spawns nothing is dropped here, so its code does not show up among the
        // level's kinds either.
        if (count <= 0 || KindOf(code) is not FoeKind kind) return;
        spawns[(int)kind] += count;
        switch (kind)
        {
            case FoeKind.Common: commonKinds.Add(code); break;
            case FoeKind.Captain: captains.Add(code - 30); break;
            case FoeKind.SubBoss: subBosses.Add(code - 10); break;
            case FoeKind.Boss: bosses.Add(code - 20); break;
            case FoeKind.Stone: stones[code - 41] += count; break;
            // Code 58 is listed under rockets and not among the trap kinds, yet the line above the
            // switch has already counted it in the Trap total.
            case FoeKind.Trap when code == 58: rockets += count; break;
            case FoeKind.Trap: traps.Add(code - 50); break;
        }
    }

    /// <summary>The census of a level from its shipped tables, counting what its wave system really spawns.</summary>
    public static Census Of(int level)
    {
        var c = new Census();
        // Up to level 16 each list entry is one spawn. Later levels give a code and a quantity for
        // each wave, which need the rules below.
        if (level <= 16)
        {
            foreach (var w in TableReader.Read<LevelNew>("Json/LevelNew/Level" + level).wave ?? [])
                foreach (var e in w.enemyList ?? []) c.Add(e.enemyType, 1);
            return c;
        }
        foreach (var w in TableReader.Read<LoadJson.Level>("Json/Level/LevelData" + level).wave ?? [])
        {
            if (w.path > 0)
            {
                // A path wave spawns whole groups only.
                int n = ListWaves.SubPaths(w.path);
                // Integer division drops the incomplete group: with 4 sub-paths a quantity of 10
                // counts as 8, and a quantity of 3 as 0.
                c.Add(w.enemyType, w.quantity / n * n);
                continue;
            }
            // Without a path, sub-bosses and captains count only for quantities 1 to 3, a boss
            // counts once whatever its quantity, and other codes count 0.
            int count = w.enemyType switch
            {
                11 or 12 or (>= 31 and <= 35) when w.quantity is >= 1 and <= 3 => w.quantity,
                >= 21 and <= 24 => 1,
                _ => 0,
            };
            c.Add(w.enemyType, count);
        }
        return c;
    }

    static string List(IEnumerable<int> values) =>
        values.Any() ? string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture))) : "-";

    /// <summary>The level design table: one row a level, from the shipped tables and the game's own factors.</summary>
    public static string DesignTable(IEnumerable<int> levels)
    {
        var sb = new StringBuilder();
        sb.AppendLine("level | enemy kinds | captains | sub-bosses | boss | stones S/M/L | trap kinds | rockets | enemy factor | captain factor | extra hit");
        sb.AppendLine("---|---|---|---|---|---|---|---|---|---|---");
        foreach (var level in levels)
        {
            var c = Of(level);
            // Levels up to 16 show a factor of 1.0, and a later level for which DifficultyOf
            // returns null shows 0.0.
            var factor = level <= 16 ? 1f : ListWaves.DifficultyOf(level) ?? 0f;
            sb.AppendLine(string.Join(" | ",
                level.ToString(CultureInfo.InvariantCulture), List(c.commonKinds), List(c.captains), List(c.subBosses),
                List(c.bosses), string.Join("/", c.stones), List(c.traps), c.rockets.ToString(CultureInfo.InvariantCulture),
                factor.ToString("0.0", CultureInfo.InvariantCulture),
                GamePlayEventListener.IndexHard(level).ToString("0.0", CultureInfo.InvariantCulture),
                MyPlaneController.IndexDmgOf(level).ToString("0", CultureInfo.InvariantCulture)));
        }
        return sb.ToString();
    }
}
