/*
 * Holds a table of short scripted plays, each a chain of taps and waits that leads from a loaded
 * scene to a screen worth checking. LayoutCheck opens a host on a fresh copy of the save, lets the
 * scene settle, calls the entry's play function and then looks at whatever is on screen. A false
 * result means the steps could not be finished, so the screen is reported as not looked at instead
 * of being checked.
 */
using Nimbral.Engine;
using Rect = Nimbral.Engine.Rect;
using Vector2 = Nimbral.Engine.Vector2;

namespace Nimbral.Desktop;

/// <summary>
/// Screens that only a few steps of play bring up (a box's reward card, a shop list, a result screen, an offer
/// after a battle): each is reached from a freshly loaded scene by tapping the real buttons, as a player would.
/// </summary>
static class Scenarios
{
    /// <summary>Steps from a scene to a screen; only on the named save when one is given.</summary>
    public sealed record Scenario(string scene, string name, Func<GameHost, bool> play, string? profile = null);

    /// <summary>
    /// Steps are joined with &amp;&amp;, so the first one that fails ends the play. No entry builds
    /// on another, which is why the longer box tutorials repeat the earlier taps. The profile text
    /// must equal a name in Profiles.All exactly, or the entry is silently never run. A tap takes 5
    /// frames itself, so "box reward" runs 5 + 40 + 5 + 90 = 140 frames after settling.
    /// </summary>
    public static readonly Scenario[] All =
    [
        new(StringManager.SCENE_MENU, "shop items", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "ItemBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop gold", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "GoldBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop crystals", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "CrystalBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop packs", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "ComboBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "box reward", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90)),
        new(StringManager.SCENE_MENU, "spin result", h => Tap(h, "BottomBar/SpinWheel") && Wait(h, 40) && Tap(h, "SpinWheel/Box/SpinCenter") && Wait(h, 600)),
        new(StringManager.SCENE_MENU, "next plane", h => Tap(h, "SlideCanvas/Next") && Wait(h, 90)),
        new(StringManager.SCENE_MENU, "more games", h => Tap(h, "LastCanvas/Setting") && Wait(h, 40) && Tap(h, "Box/MoreGames") && Wait(h, 40)),
        new(StringManager.SCENE_SELECTLEVEL, "level chosen", h => Tap(h, "Content/Level1") && Wait(h, 60)),
 
        new(StringManager.SCENE_MENU, "first tutorial: the map", h => Tap(h, "LastCanvas/Fight") && Wait(h, 400), "new player"),
        new(StringManager.SCENE_MENU, "first tutorial: level 1", h => Tap(h, "LastCanvas/Fight") && Wait(h, 400) && Tap(h, "Content/Level1") && Wait(h, 60), "new player"),
        new(StringManager.SCENE_MENU, "box tutorial: the box button", h => Wait(h, 30), "first win"),
        new(StringManager.SCENE_MENU, "box tutorial: the common box", h => Tap(h, "BottomBar/Box") && Wait(h, 40), "first win"),
        new(StringManager.SCENE_MENU, "box tutorial: the first card", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90), "first win"),
        new(StringManager.SCENE_MENU, "box tutorial: the elite box", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90)
            && Tap(h, "Board/Accept") && Wait(h, 40), "first win"),
        new(StringManager.SCENE_MENU, "box tutorial: the second card", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90)
            && Tap(h, "Board/Accept") && Wait(h, 40) && Tap(h, "Chest1/Open") && Wait(h, 90), "first win"),
        new(StringManager.SCENE_MENU, "box tutorial: close", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90)
            && Tap(h, "Board/Accept") && Wait(h, 40) && Tap(h, "Chest1/Open") && Wait(h, 90) && Tap(h, "Board/Accept") && Wait(h, 40), "first win"),
        new(StringManager.SCENE_GAMEPLAY, "battle won", h => { Constants.won = true; return Wait(h, 900); }),
        new(StringManager.SCENE_GAMEPLAY, "battle lost", h => { Constants.lose = true; return Wait(h, 900); }),
        new(StringManager.SCENE_GAMEPLAY, "limited offer", h =>
        {
            var offers = PopupOfferController.instance;
            if (!offers) return false;
            // Replaces the profile's level before the offer is shown; LayoutCheck sets the level
            // again for each host it opens, so this does not carry over.
            Constants.currentLevel.Value = 12;
            offers!.ShowOffer();
            return Wait(h, 60);
        }),
    ];

    /// <summary>
    /// False when the host stopped running during the frames, which also ends the chain of steps.
    /// </summary>
    static bool Wait(GameHost host, int frames)
    {
        host.Frames(frames);
        return host.IsRunning;
    }

    /// <summary>Taps the centre of the first live button whose path ends with <paramref name="path"/>; false when there is none.</summary>
    static bool Tap(GameHost host, string path)
    {
        // The match is on the end of the full path from the root and need not start at a slash:
        // "GoldBtn" would also match a button named "BigGoldBtn". Give parent names where several
        // buttons could match, since the first one found wins.
        var button = Runtime.Current.FindObjectsOfType<Button>(false)
            .FirstOrDefault(b => b.isActiveAndEnabled && LayoutCheck.PathOf(b.transform).EndsWith(path, StringComparison.Ordinal));
        if (!button || button!.transform is not RectTransform rt) return false;
        var r = rt.WorldRect();
        var at = new Vector2(r.xMin + r.width / 2f, r.yMin + r.height / 2f);
        // Press and release happen at the same point with frames run between them, so the game
        // sees both states. The result says a button was found, not that it reacted.
        host.SetPointer(true, at);
        host.Frames(3);
        host.SetPointer(false, at);
        host.Frames(2);
        return true;
    }
}
