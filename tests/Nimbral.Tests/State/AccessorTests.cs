/*
 * Checks the accessors of Constants for stored progress, rewards, scores and wallet values. Each
 * entry of the cases table is a small scenario run by Accessor_edge_cases, which first starts a
 * new game and opens the profile with the test keys, so a scenario can count on first values and
 * on nothing left by another. After the scenario the runner also counts the logged errors. A
 * separate test covers accessors used before the profile has been opened.
 */
namespace Nimbral.Tests.State;

public class AccessorTests
{
    /// <summary>
    /// Stands in for the battle HUD and keeps the texts in call order, so that order and number of
    /// updates can be compared in one assert. The hit count is formatted without regard to the
    /// machine's culture.
    /// </summary>
    sealed class RecordingHud : IHudTextControl
    {
        public readonly List<string> shown = new();
        public int rewardChecks;
        public void CheckHitReward() => rewardChecks++;
        public void ShowScoreText(int score) => shown.Add("score " + Constants.ScoreText(score));
        public void ShowHitText(int hit) => shown.Add("hit " + hit.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The key is both the name shown for the test and the way back to its action. Keys must
    /// differ: with this initializer a repeated key would silently replace the earlier scenario.
    /// </summary>
    static readonly Dictionary<string, Action> cases = new()
    {
        ["no completed level counts no stars"] = () =>
        {
            Constants.SetLevelStar(0, 3);
            Assert.Equal(0, Constants.GetStar());
            // With two levels completed, the stars at indexes 0 and 1 count, 3 + 2 = 5. The 3
            // stars at index 5 lie beyond the completed levels and are left out.
            Constants.SetLevelCompleted(2);
            Constants.SetLevelStar(1, 2);
            Constants.SetLevelStar(5, 3);
            Assert.Equal(5, Constants.GetStar());
            Assert.Equal(5, Constants.countStar.Value);
        },
        ["a level keeps its best stars"] = () =>
        {
            Constants.currentLevel.Value = 4;
            // Stars are stored at level minus one, so level 4 uses index 3. The later 2 does not
            // replace the 3, and finishing level 2 afterwards does not lower the completed level
            // from 4.
            Constants.SaveLevelComplete(3);
            Constants.SaveLevelComplete(2);
            Assert.Equal(3, Constants.GetLevelStar(3));
            Assert.Equal(4, Constants.GetLevelCompleted());
            Constants.currentLevel.Value = 2;
            Constants.SaveLevelComplete(1);
            Assert.Equal(4, Constants.GetLevelCompleted());
        },
        ["best scores only rise and the total is recomputed"] = () =>
        {
            Constants.SetHighScore(9, 500);
            Constants.currentLevel.Value = 3;
            Constants.lastscore.Value = 200;
            Constants.SaveHighScore();
            Assert.Equal(200, Constants.GetHighScore(2));
            // The total is 500 from index 9 plus the new 200 at index 2.
            Assert.Equal(700, Constants.GetTotalHighScore());
            Constants.lastscore.Value = 100;
            Constants.SaveHighScore();
            Assert.Equal(200, Constants.GetHighScore(2));
            // A score of 100 does not beat the stored 200, and a save without a new best leaves
            // the stored total alone. It therefore stays at 700 although index 9 has been set to
            // 0.
            Constants.SetHighScore(9, 0);
            Constants.SaveHighScore();
            Assert.Equal(700, Constants.GetTotalHighScore());
        },
        ["a counted achievement caps and is claimed once"] = () =>
        {
            Constants.SaveAchievement2(11, 50, 100);
            Assert.Equal(50, Constants.GetAchievementProcess(10));
            Assert.Equal(0, PlayerPrefs.GetInt("claim11"));
            // Amounts are added up: 50 + 80 = 130 is cut to the goal of 100, and reaching it sets
            // the claim to 1. The claim key uses number 11, the progress index is one less.
            Constants.SaveAchievement2(11, 80, 100);
            Assert.Equal(100, Constants.GetAchievementProcess(10));
            Assert.Equal(1, PlayerPrefs.GetInt("claim11"));
            // With the claim already set, further amounts are ignored, so the 3 written here
            // survives the next save.
            Constants.SetAchievementProcess(10, 3);
            Constants.SaveAchievement2(11, 50, 100);
            Assert.Equal(3, Constants.GetAchievementProcess(10));
        },
        ["a one-step achievement is reached once"] = () =>
        {
            Constants.SaveAchievement1(2);
            Assert.Equal((1, 1), (Constants.GetAchievementProcess(1), PlayerPrefs.GetInt("claim2")));
            // A claim that has moved on to 2 must not fall back to 1 when the achievement is
            // reached again.
            PlayerPrefs.SetInt("claim2", 2);
            Constants.SaveAchievement1(2);
            Assert.Equal(2, PlayerPrefs.GetInt("claim2"));
        },
        ["level 1 never saves the item stocks"] = () =>
        {
            Constants.totalRocketClick.Value = 0;
            // On level 1 the used-up rockets are not written, so the stock stays at its first
            // value of 3. On level 5 the same call writes 0 rockets and 9 shields.
            Constants.SaveItem();
            Assert.Equal(3, Constants.GetRocket());
            Constants.currentLevel.Value = 5;
            Constants.totalShieldClick.Value = 9;
            Constants.SaveItem();
            Assert.Equal((0, 9, 3), (Constants.GetRocket(), Constants.GetShield(), Constants.GetSupport()));
        },
        ["no plane in upgrade clears its time and name"] = () =>
        {
            PlayerPrefs.SetInt("TimeUpgrade", 300);
            Constants.SetNamePlaneUpgrade("Falcon");
            Constants.SetPlaneUpgrading(3);
            Assert.Equal((3, 300, "Falcon"), (Constants.GetPlaneUpgrading(), PlayerPrefs.GetInt("TimeUpgrade"), Constants.GetNamePlaneUpgrade()));
            // Setting 3 leaves the stored time and name alone; setting 0 wipes both, so they need
            // not be cleared separately.
            Constants.SetPlaneUpgrading(0);
            Assert.Equal((0, 0, ""), (Constants.GetPlaneUpgrading(), PlayerPrefs.GetInt("TimeUpgrade"), Constants.GetNamePlaneUpgrade()));
            Assert.Equal(0, Constants.planeUpgrading);
        },
        ["cached flags keep what they read"] = () =>
        {
            Constants.SetShareTwitterImage();
            PlayerPrefs.SetInt("InviteG", 1);
            Assert.Equal((1, 1), (Constants.GetShareTwitterImage(), Constants.GetInviteGold()));
            Assert.Equal((1, 1), (Constants.isShareTwitterImage, Constants.isInviteG));
            Constants.ResetShare();
            Constants.ResetInviteReward();
            // The fallback of 9 tells a stored 0 from a missing key: the reset has to write
            // InviteSpin.
            Assert.Equal((0, 0, 0), (Constants.GetShareTwitterImage(), Constants.GetInviteGold(), PlayerPrefs.GetInt("InviteSpin", 9)));
        },
        ["quest progress is keyed by level and quest"] = () =>
        {
            PlayerPrefs.SetInt("ProgressLevel12-3", 40);
            Constants.currentLevel.Value = 12;
            Assert.Equal(40, Constants.GetProgressLevel(3));
            Assert.Equal(0, Constants.GetProgressLevel(4));
        },
        ["score and kills reach the battle HUD"] = () =>
        {
            var hud = new RecordingHud();
            // Called before a HUD is registered: it must not fail, and it leaves no entry in the
            // recorded list.
            Constants.AddScore(5);
            HudText.instance = hud;
            Constants.lastscore.Value = 1_000_000;
            // Adding 0 still refreshes the text. Scores are padded to nine digits in groups of
            // three, so 1000000 + 234567 shows as 001 234 567.
            Constants.AddScore(0);
            Constants.AddScore(234_567);
            Constants.IncreaseHit();
            Constants.AddCoin(30);
            Assert.Equal(["score 001 000 000", "score 001 234 567", "hit 1"], hud.shown);
            Assert.Equal((1, 1, 30), (hud.rewardChecks, Constants.totalHit.Value, Constants.lastCoin.Value));
            Assert.Equal("000 000 450", Constants.ScoreText(450));
        },
        ["wallet additions stay in memory until saved"] = () =>
        {
            Constants.AddCoin(120);
            Constants.AddCrystal(4);
            // The getters read the stored values, still 0, 0 and 50 here. Saving writes the
            // amounts held in memory over them, so energy ends at -10 and not at 40.
            Constants.AddEnergy(-10);
            Assert.Equal((0, 0, 50), (Constants.GetGold(), Constants.GetCrystal(), Constants.GetEnergy()));
            Constants.SaveCoin();
            Constants.SaveCrystal();
            Constants.SaveEnergy();
            Assert.Equal((120, 4, -10), (Constants.GetGold(), Constants.GetCrystal(), Constants.GetEnergy()));
        },
        ["plane entries follow the index rule"] = () =>
        {
            Assert.Equal((1, 0, 1, 0), (Constants.GetLockPlane(0), Constants.GetLockPlane(11), Constants.GetLevelPlane(11), Constants.GetLevelRankPlane(0)));
            // Planes are indexed from 0 but their keys are numbered from 1, so index 11 is stored
            // under number 12.
            Constants.SetCardCollectPlane(11, 6);
            Assert.Equal("6", StateFixtures.StoredPlain(StateFixtures.Encryption(), "cardCollectPlane12"));
        },
        ["an index outside a table is logged and answered with 0"] = () =>
        {
            // Index 12 is one past the last plane. These four calls, one write and three reads,
            // account for the 4 errors the runner expects.
            Constants.SetLockPlane(12, 1);
            Assert.Equal(0, Constants.GetLockPlane(12));
            Assert.Equal(0, Constants.GetLevelStar(60));
            Assert.Equal(0, Constants.GetHighScore(-1));
        },
        ["one-shot flags store 1"] = () =>
        {
            Constants.SetLikedFacebook();
            Constants.SetFollowedTwitter();
            Constants.SetTimeX2Coin(90.5f);
            Assert.Equal((1, 1, 90.5f, -1), (Constants.GetLikedFacebook(), Constants.GetFollowedTwitter(), Constants.GetTimeX2Coin(), Constants.GetCountSpin()));
        },
    };

    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Accessor_edge_cases(string name)
    {
        using var game = TestGame.Start();
        // Has to come before the scenario, otherwise its first accessor would open the profile
        // itself, the path tested separately below.
        ProfileManager.Init(StateFixtures.Keys.password, StateFixtures.Keys.salt);
        cases[name]();
        // Scenarios must log no errors, except the one about bad indexes, which is recognised by
        // its exact name; renaming that key means changing it here too.
        Assert.Equal(name == "an index outside a table is logged and answered with 0" ? 4 : 0, game.Log.Count(l => l.level == LogLevel.Error));
    }

    [Fact]
    public void Accessors_used_before_start_up_open_the_profile_from_the_settings()
    {
        using var game = TestGame.Start();
        // No profile has been opened at this point, so this first read has to do it, and it
        // returns the starting energy of 50.
        Assert.Equal(50, Constants.GetEnergy());
        Assert.True(game.Logged("used before start-up"));
        // The count is exact, so adding or removing a key that a new profile stores changes this
        // number.
        Assert.Equal(223, StateFixtures.StoredKeyCount());
    }
}
