namespace Nimbral;

/// <summary>The first battle's tutorial: its manager, hint panels, hands, praise, and the scripted targets.</summary>
internal static class StageTutorial
{
    internal sealed record Parts(GameObject manager, GameObject targets);

    const int MISSILE_HINT = 2, ITEMS_HINT = 4, END_PANEL = 5;
    static readonly Color endVeil = new(0.02f, 0.03f, 0.08f, 0.3f);

    static readonly string[] hints =
    [
        "Drag anywhere to fly.\nYour plane fires by itself.",
        "A support drone joins you!\nIt shoots at whatever comes near.",
        "Tap the missile button\nto launch a salvo.",
        "",
        "Support and shield buttons:\ncall a wingman or raise a shield.",
        "Well flown, pilot!",
    ];

    internal static Parts Build(BattleBuild b)
    {
        var scene = b.scene;
        var canvas = scene.Canvas("TutorialCanvas", SortingLayer.TUTORIAL, 10);
        var popups = canvas.Rect("GroupPopup", Anchor.Stretch).gameObject;
        var handsGroup = canvas.Rect("GroupHand", Anchor.Stretch).gameObject;
        // The hands point over the lifted buttons and never catch the finger meant for them.
        handsGroup.transform.AddSorting(SortingLayer.TUTORIAL, TutorialFocus.LIFT_ORDER + 1);
        var hands = new List<Image>
        {
            handsGroup.transform.Image("Hand0", StageSprites.HAND, Anchor.Center, 60, -160, 120, 120),
            handsGroup.transform.Image("Hand1", StageSprites.HAND, Anchor.Center, 0, 0, 120, 120),
        };
        foreach (var h in hands)
        {
            h.raycastTarget = false;
            h.gameObject.SetActive(false);
        }
        var panels = new List<GameObject>();
        for (int i = 0; i < hints.Length; i++)
        {
            // The end panel shows after the hint groups are put away, so it stands outside them.
            bool end = i == END_PANEL;
            var parent = end ? canvas.transform : popups.transform;
            // The end panel stays up under the win banner, so it only veils the battle and keeps its card low.
            var panel = parent.Overlay("BgBlack" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), end ? endVeil : null);
            // On a card of its own, so the hint reads cleanly over whatever else the battle shows.
            var card = panel.transform.Panel("Card", Anchor.Center, 0, end ? -220 : 120, 500, 200, color: UIPalette.Panel);
            card.Label("Hint", Anchor.Center, 0, 0, 470, 180, 34, hints[i]).gameObject.Add<Outline>();
            // The missile hint is closed by the missile button, the end panel by the end of the battle.
            if (i is 0 or 1 or 4)
            {
                var hand = i == 0 ? hands[0].gameObject : null;
                var popup = panel.gameObject.Add<PopupTutorial>(p => p.hand = hand);
                panel.transform.Button("OK", text: "OK", onClick: popup.ClickOK, anchor: Anchor.Center, y: -80, w: 220, h: 84);
            }
            // The item hints lift their buttons above the overlay; the missile hint's hand points at its button.
            if (i == MISSILE_HINT) panel.gameObject.Add<TutorialFocus>(f => f.hand = (RectTransform)hands[1].transform);
            else if (!end) panel.gameObject.AddComponent<TutorialFocus>();
            panel.gameObject.SetActive(false);
            panels.Add(panel.gameObject);
        }
        var goodGroup = scene.Create("EffGood");
        var praise = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var good = goodGroup.CreateChild("Good" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            good.transform.position = new Vector3(0f, 1.5f, 0f);
            good.Add<SpriteRenderer>(s => { s.spriteName = StageSprites.GOOD; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 60; });
            good.Add<DestroyObject>(d => d.timeDes = 1.5f);
            good.SetActive(false);
            praise.Add(good);
        }
        var goldWave = Marker(scene, "GoldWave", new Vector3(0f, 3.2f, 0f));
        var support = Marker(scene, "SupportMarker", new Vector3(-1.6f, -2.6f, 0f));
        var shield = Marker(scene, "ShieldMarker", new Vector3(1.6f, -2.6f, 0f));
        var managerObject = scene.Create("TutorialManager");
        var manager = managerObject.Add<TutorialManager>(t =>
        {
            t.hand = hands.Select(h => h.gameObject).ToArray();
            t.goldWave = goldWave;
            t.effGood = praise.ToArray();
            t.support = support;
            t.shield = shield;
            t.bgBlack = panels.ToArray();
            t.groupPopup = popups;
            t.groupHand = handsGroup;
        });
        managerObject.SetActive(false);
        b.AtEnd(() =>
        {
            var drone = EngineObject.FindObjectOfType<AISupportController>(true);
            if (drone) manager.aiSupport = drone!.gameObject;
        });
        return new Parts(managerObject, Targets(scene));
    }

    /// <summary>Gives the tutorial the HUD's item panel and buttons, which its hints show and lift.</summary>
    internal static void Link(Parts parts, GamePlayEventListener hud)
    {
        hud.tutorialManager = parts.manager;
        hud.waveEnemyTutorial = parts.targets;
        var tm = parts.manager.GetComponent<TutorialManager>()!;
        tm.panelRight = hud.RightCanvas;
        if (hud.support) tm.buttonSupport = hud.support!.gameObject;
        if (hud.shield) tm.buttonShield = hud.shield!.gameObject;
        Focus(tm, MISSILE_HINT, hud.rocket);
        Focus(tm, ITEMS_HINT, hud.support, hud.shield);
        // A battle held by a hint can always be left: the skip button rises with each hint.
        foreach (var panel in tm.bgBlack)
        {
            var focus = panel ? panel!.GetComponent<TutorialFocus>() : null;
            if (focus && hud.btnSkipTutorial) focus!.alsoLifted = [hud.btnSkipTutorial!.gameObject];
        }
    }

    static void Focus(TutorialManager tm, int hint, params Button?[] buttons)
    {
        var focus = tm.bgBlack[hint]!.GetComponent<TutorialFocus>()!;
        focus.targets = buttons.Where(b => b).Select(b => (GameObject?)b!.gameObject).ToArray();
    }

    static GameObject Marker(Scene scene, string name, Vector3 at)
    {
        var go = scene.Create(name);
        go.transform.position = at;
        go.Add<SpriteRenderer>(s => { s.spriteName = StageSprites.TARGET; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 45; });
        go.SetActive(false);
        return go;
    }

    // Three targets that sweep across the upper screen, one after another.
    static GameObject Targets(Scene scene)
    {
        var group = scene.Create("WaveEnemyTutorial");
        (string path, float start)[] flights = [("Path9", 4f), ("Path10", 6f), ("Path16", 8f)];
        for (int i = 0; i < flights.Length; i++)
        {
            var go = group.CreateChild("TargetEnemy" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var (path, start) = flights[i];
            var nodes = NodePaths.Get(path);
            go.transform.position = nodes is { Length: > 0 } ? nodes[0] : new Vector3(0f, 6f, 0f);
            go.Add<SpriteRenderer>(s => { s.spriteName = StageSprites.TUTORIAL_TARGET; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 20; });
            go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.35f; });
            var marker = go.CreateChild("Target");
            marker.Add<SpriteRenderer>(s => { s.spriteName = StageSprites.TARGET; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 22; });
            marker.SetActive(false);
            go.Add<EnemyTutorial>(e => { e.pathName = path; e.timeStart = start; e.timeRun = 6f; e.typeMove = 1; e.target = marker; });
        }
        group.SetActive(false);
        return group;
    }
}
