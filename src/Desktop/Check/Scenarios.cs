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
    public sealed record Scenario(string scene, string name, Func<GameHost, bool> play);

    public static readonly Scenario[] All =
    [
        new(StringManager.SCENE_MENU, "shop items", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "ItemBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop gold", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "GoldBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop crystals", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "CrystalBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "shop packs", h => Tap(h, "BottomBar/ItemShop") && Wait(h, 60) && Tap(h, "ComboBtn") && Wait(h, 60)),
        new(StringManager.SCENE_MENU, "box reward", h => Tap(h, "BottomBar/Box") && Wait(h, 40) && Tap(h, "Chest0/Open") && Wait(h, 90)),
        new(StringManager.SCENE_MENU, "spin result", h => Tap(h, "BottomBar/SpinWheel") && Wait(h, 40) && Tap(h, "SpinWheel/Box/SpinCenter") && Wait(h, 600)),
        new(StringManager.SCENE_MENU, "next plane", h => Tap(h, "SlideCanvas/Next") && Wait(h, 90)),
        new(StringManager.SCENE_SELECTLEVEL, "level chosen", h => Tap(h, "Content/Level1") && Wait(h, 60)),
        new(StringManager.SCENE_GAMEPLAY, "battle won", h => { Constants.won = true; return Wait(h, 900); }),
        new(StringManager.SCENE_GAMEPLAY, "battle lost", h => { Constants.lose = true; return Wait(h, 900); }),
        new(StringManager.SCENE_GAMEPLAY, "limited offer", h =>
        {
            var offers = PopupOfferController.instance;
            if (!offers) return false;
            Constants.currentLevel.Value = 12;
            offers!.ShowOffer();
            return Wait(h, 60);
        }),
    ];

    static bool Wait(GameHost host, int frames)
    {
        host.Frames(frames);
        return host.IsRunning;
    }

    /// <summary>Taps the centre of the first live button whose path ends with <paramref name="path"/>; false when there is none.</summary>
    static bool Tap(GameHost host, string path)
    {
        var button = Runtime.Current.FindObjectsOfType<Button>(false)
            .FirstOrDefault(b => b.isActiveAndEnabled && LayoutCheck.PathOf(b.transform).EndsWith(path, StringComparison.Ordinal));
        if (!button || button!.transform is not RectTransform rt) return false;
        var r = rt.WorldRect();
        var at = new Vector2(r.xMin + r.width / 2f, r.yMin + r.height / 2f);
        host.SetPointer(true, at);
        host.Frames(3);
        host.SetPointer(false, at);
        host.Frames(2);
        return true;
    }
}
