using Nimbral;
using Nimbral.Tests.Hud;

namespace Nimbral.Tests.Stage;

/// <summary>
/// A player of the guided first battle: answers each hint by tapping its OK or the button it lifts, shoots down
/// the foes once they are on screen (captains it is told to spare are left flying), and counts the hints it saw.
/// </summary>
sealed class Level1Pilot(TestGame game)
{
    public readonly int[] hintsSeen = new int[6];
    readonly bool[] wasShown = new bool[6];
    /// <summary>Captains that are kept alive for now.</summary>
    public Func<CaptianControl, bool> spare = _ => false;
    public bool answerHints = true;

    public static TutorialManager Tutorial => TutorialManager.instance!;

    public static bool HintShown(int i) => HudKit.Shown(Tutorial.bgBlack[i]);

    /// <summary>Taps the middle of a UI element, failing when something else lies on top of it there.</summary>
    public static void Tap(TestGame game, Component target)
    {
        Assert.True(target.gameObject.activeInHierarchy, target.name + " is not on the screen");
        var centre = ((RectTransform)target.transform).WorldRect().center;
        var top = UIWorld.Current.Raycast(centre);
        Assert.True(top != null && (top == target.gameObject || top.transform.IsChildOf(target.transform)),
            target.name + " is covered by " + (top.Live()?.name ?? "nothing"));
        game.TapScreen(centre);
    }

    public void Step()
    {
        var tm = Tutorial;
        for (int i = 0; i < hintsSeen.Length; i++)
        {
            bool shown = HintShown(i);
            if (shown && !wasShown[i]) hintsSeen[i]++;
            wasShown[i] = shown;
        }
        if (answerHints && Time.timeScale == 0f)
        {
            foreach (var i in new[] { 0, 1, 4 })
                if (HintShown(i)) { Tap(game, tm.bgBlack[i]!.GetComponentsInChildren<Button>().First(b => b.name == "OK")); return; }
            if (HintShown(2)) { Tap(game, GamePlayEventListener.instance!.rocket!); return; }
        }
        foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
        foreach (var c in EngineObject.FindObjectsOfType<CaptianControl>())
        {
            if (spare(c)) c.energy = Math.Max(c.energy, 100000);
            else if (c.transform.position.y < 3f) c.energy = 0;
        }
        game.Step();
    }

    /// <summary>Plays until <paramref name="done"/> holds; false when it never did within the frames.</summary>
    public bool PlayUntil(Func<bool> done, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
