/*
 * Plays battles against a hand-made quest table and checks which quests a win pays, how the quest
 * lines read and when the intro shows them. A test builds rows with Q, wraps them with Table and
 * passes them to Battle, which puts the table into the scene. Win then plays on to the victory,
 * sets the counters and waits for the star pop-up, after which the wallet, the saved claims and
 * QuestController can be read. The counters have to be set inside Win's callback, because the
 * pop-up reads them soon after the victory.
 */
using Nimbral;
using Nimbral.Tests.Hud;

namespace Nimbral.Tests.Progress;

public class QuestTests
{
    /// <summary>
    /// Row order matters: the first row becomes quest 1 in saved keys such as "ClaimQuest7-1".
    /// </summary>
    static QuestList Table(params Quest[] quests) => new() { listQuest = quests.ToList() };

    static Quest Q(string detail, string reward = "gold", int amount = 400, int require = 1, float index = 0f, string name = "Quest") =>
        new() { name = name, detail = detail, rewardInfo = reward, reward = amount, require = require, index = index };

    // A battle on level 7 whose quest table is the one given; the battle counters are set after it starts.
    static TestGame Battle(QuestList table, int level = 7) => HudKit.Battle(level, before: () =>
    {
        // The holder is made in the before callback, so the table is in place by the time the
        // battle looks for its quests.
        var holder = new GameObject("LoadJsonQuest").AddComponent<LoadJsonQuest>();
        holder.quest = table;
    });

    /// <summary>
    /// Plays the battle to its win and lets the star pop-up pay the quests. <paramref name="tallies"/> sets what the
    /// battle counted (revives, missiles, bombs, hit points) once it is won, before the pop-up reads it.
    /// </summary>
    static void Win(TestGame game, Action tallies)
    {
        // The limit is 36,000, which is ten minutes at 60 frames a second.
        Assert.True(Stage.StageKit.PlayToWin(game, 60 * 60 * 10), "the level was not won");
        // Set after the win, so these values replace whatever the played battle counted itself.
        tallies();
        Assert.True(game.RunUntil(() =>
        {
            // The engine's truth test also covers a pop-up that does not exist yet, so the wait
            // goes on until one is found and active.
            var stars = EngineObject.FindObjectOfType<PopupWinControl>();
            return stars && stars!.isActiveAndEnabled;
        }, 60 * 15), "the star pop-up never came");
        game.Frames(2);
    }

    /// <summary>
    /// Each row has require 3. A "with" quest needs its counter to reach that: 3 missiles pass and
    /// 2 do not. A "without" quest ignores require and needs a zero in its own counter only, so 4
    /// missiles do not spoil "without nuke bomb".
    /// </summary>
    [Theory]
    [InlineData("without save me", 0, 0, 0, true)]
    [InlineData("without save me", 1, 0, 0, false)]
    [InlineData("with missile", 0, 3, 0, true)]
    [InlineData("with missile", 0, 2, 0, false)]
    [InlineData("without nuke bomb", 0, 4, 0, true)]
    [InlineData("without missile", 0, 4, 0, false)]
    [InlineData("with nuke bomb", 0, 0, 3, true)]
    [InlineData("With missile", 0, 3, 0, false)] // keywords match exactly
    public void A_win_pays_the_quests_its_counters_meet(string detail, int revives, int missiles, int nukes, bool met)
    {
        using var game = Battle(Table(Q(detail, require: 3)));
        int gold = 0;
        Win(game, () =>
        {
            Constants.countSaveMe.Value = revives;
            Constants.useRocket.Value = missiles;
            Constants.useNukeBomb.Value = nukes;
            gold = Constants.lastCoin.Value; // the wallet with the battle's coins, as the result screen keeps it
        });
        Assert.Equal(met ? 1 : 0, PlayerPrefs.GetInt("ClaimQuest7-1", 0));
        // A met quest saves its full require value as progress, even a "without" quest whose
        // counter stood at 0.
        Assert.Equal(met ? 3 : 0, Constants.GetProgressLevel(1));
        Assert.Equal(gold + (met ? 400 : 0), Constants.GetGold());
        // The sum with the reward is searched for in both cases, so an unmet quest proves that no
        // payment was logged.
        Assert.Equal(met, game.Logged("gold:" + (gold + 400).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99f, false)]
    public void Half_of_the_full_hp_left_meets_a_half_hp_quest(float hp, bool met)
    {
        using var game = Battle(Table(Q("with HP", "star", index: 0.5f)));
        Win(game, () =>
        {
            // Full energy 200 times the quest's index 0.5 gives a threshold of 100: exactly 100
            // meets it and 99 does not.
            Constants.energyPlane.Value = 200;
            HudKit.Plane().energy = hp;
        });
        Assert.Equal(met ? 1 : 0, QuestController.instance!.starReceived);
    }

    [Fact]
    public void A_quest_met_again_pays_nothing_more_and_its_star_is_not_counted_again()
    {
        // Both rows are met by the win alone, without any counter, so the star and the 7 crystals
        // come from one victory.
        using var game = Battle(Table(Q("tutorial", "star"), Q("tutorial", "crystal", 7)));
        var quests = QuestController.instance!;
        int crystals = 0;
        Win(game, () => crystals = Constants.lastCrystal.Value);
        Assert.Equal(1, quests.starReceived);
        Assert.Equal(crystals + 7, Constants.GetCrystal());

        // The saved claims outlive the scene, while the new controller starts its star count from
        // zero.
        game.Host.StartScene(GamePlayScene.NAME); // the same level played again
        game.Frames(2);
        var again = QuestController.instance!;
        Assert.NotSame(quests, again);
        Win(game, () => crystals = Constants.lastCrystal.Value);
        Assert.Equal(0, again.starReceived);
        Assert.Equal(crystals, Constants.GetCrystal());
    }

    [Fact]
    public void Quest_lines_show_each_quest_with_its_saved_progress()
    {
        using var game = Battle(Table(Q("tutorial", name: "Win"), Q("with missile", require: 5, name: "Fire missiles")), level: 7);
        var quests = QuestController.instance!;
        // The line is built from name, saved progress and require; nothing is saved yet, hence 0
        // of 1.
        Assert.Equal("Win (0/1)", quests.textQuest[0]!.text);
        Assert.Equal("Fire missiles (0/5)", quests.textQuest[1]!.text);
        Assert.True(quests.line[1]!.activeSelf);
        Assert.False(quests.line[2]!.activeSelf);
    }

    [Fact]
    public void A_level_without_quests_shows_one_line_and_meets_nothing()
    {
        using var game = Battle(Table(Q("tutorial", name: QuestController.NO_QUEST, reward: "none")));
        var quests = QuestController.instance!;
        // The NO_QUEST name is swapped for this fixed text, and no progress is added to it.
        Assert.Equal("Conquer the Ostrel!", quests.textQuest[0]!.text);
        Assert.False(quests.line[1]!.activeSelf);
        // The win pays only the table's rows; the controller's own guard for a row past the table:
        quests.SaveQuest(2, "tutorial"); // one line, no fault
        Assert.True(game.Logged("has no quest 2"));
        Assert.Equal(0, PlayerPrefs.GetInt("ClaimQuest7-2", 0));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void The_intro_shows_the_quests_then_the_hud_top_five_seconds_in_except_on_level_one(int level, bool topShown)
    {
        using var game = Battle(Table(Q("tutorial")), level);
        var quests = QuestController.instance!;
        Assert.Equal(level == 1, quests.ready!.activeSelf);
        Assert.False(quests.lineTextQuest!.activeSelf);
        // The checks fall at frames 120, 290 and 310, on both sides of frame 300, which is five
        // seconds. On level 1 the top canvas is still hidden at 310.
        game.Frames(120);
        Assert.True(quests.lineTextQuest.activeSelf);
        game.Frames(170);
        Assert.False(HudKit.Shown(HudKit.Hud.TopCanvas));
        game.Frames(20);
        Assert.Equal(topShown, HudKit.Shown(HudKit.Hud.TopCanvas));
    }
}
