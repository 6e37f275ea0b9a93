/*
 * Builds what the player sees when a battle ends: a win and a lose banner, a result panel for
 * either outcome, and the rate prompt over them. BuildResults returns the four roots, which
 * HudScene.Build hands to the camera control and the event listener. ResultPanel makes both
 * outcomes from one layout and stores the widgets in a WinControl, so BuildResults can fetch that
 * component afterwards and attach the shared prompt. The code here lays out and wires; the numbers
 * start as placeholders for the controllers to replace.
 */
namespace Nimbral;

// The end banners and the two result screens.
internal static partial class HudScene
{
    /// <summary>
    /// Win and lose are the outer roots from ResultPanel, not the cards inside them, so switching
    /// one off takes its whole screen with it.
    /// </summary>
    internal sealed record ResultParts(GameObject bannerWin, GameObject bannerLose, GameObject win, GameObject lose);

    static ResultParts BuildResults(Canvas canvas)
    {
        var bannerWin = Banner(canvas, "MissionComplete", "MISSION COMPLETE", UIPalette.Gold);
        var bannerLose = Banner(canvas, "MissionLose", "MISSION FAILED", new Color(1f, 0.35f, 0.45f));
        var win = ResultPanel(canvas, "WinResult", "VICTORY", true);
        var lose = ResultPanel(canvas, "LoseResult", "DEFEAT", false);
        // Built after both panels, so it is drawn over either; the defeat screen only ever hides it.
        var rate = BuildRatePrompt(canvas);
        // The forced lookup relies on ResultPanel having put a WinControl on the root it returns.
        // Both panels get the same prompt object.
        win.GetComponent<WinControl>()!.popupRateGame = rate;
        lose.GetComponent<WinControl>()!.popupRateGame = rate;
        return new ResultParts(bannerWin, bannerLose, win, lose);
    }

    static GameObject Banner(Canvas canvas, string name, string text, Color color)
    {
        var banner = canvas.Image(name, HudSprites.BANNER, Anchor.Center, 0, 140, 520, 150);
        // Without this, a banner across the middle of the screen would catch touches meant for
        // what lies beneath.
        banner.raycastTarget = false;
        Outlined(banner.Label("Text", Anchor.Stretch, size: TEXT_XL, text: text, color: color));
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    static GameObject ResultPanel(Canvas canvas, string name, string title, bool won)
    {
        var card = Popup(canvas, name, title, 480, 760);
        // The caption doubles as the object name of the number, and gets a suffix for its own
        // label. The number's text alone is returned, as the caption stays fixed.
        Text Row(string caption, float y, Color? color = null)
        {
            card.Label(caption + "Caption", Anchor.Top, -110, y, 200, 40, TEXT_S, caption, TextAnchor.MiddleLeft, UIPalette.Muted);
            return Outlined(card.Label(caption, Anchor.Top, 110, y, 200, 40, TEXT_M, "0", TextAnchor.MiddleRight, color));
        }
        // Rows are 40 high and 42 apart, from -250 to -418, so the last one ends at -458, 12 above
        // the card group at -470. A sixth row needs that group moved.
        var score = Row("SCORE", -250);
        var best = Row("BEST", -292);
        var kill = Row("KILLS", -334);
        var gold = Row("COINS", -376, UIPalette.Gold);
        var crystal = Row("CRYSTALS", -418, new Color(0.78f, 0.7f, 1f));

        var cardGroup = card.Panel("CardDrop", Anchor.Top, 0, -470, 420, 110, color: UIPalette.Edge);
        // A card face, and on it the dropped card's own plane.
        cardGroup.Image("CardBack", MenuSprites.CARD, Anchor.Left, 16, 0, 64, 88);
        var cardImage = cardGroup.Image("CardImage", MenuSprites.Plane(1), Anchor.Left, 20, 2, 56, 56);
        var cardName = cardGroup.Label("CardName", Anchor.Left, 100, 10, 220, 60, TEXT_S, "", TextAnchor.MiddleLeft, UIPalette.Gold);
        var cardCount = Outlined(cardGroup.Label("CardCount", Anchor.Right, -16, 0, 80, 48, TEXT_L, "0", TextAnchor.MiddleRight));
        // Picture and group are hidden separately, so showing a dropped card takes both switches.
        cardImage.gameObject.SetActive(false);
        cardGroup.gameObject.SetActive(false);

        var retry = card.Button("Retry", text: "RETRY", anchor: Anchor.Bottom, x: -150, y: 110, w: 130, h: 68, size: TEXT_S);
        var home = card.Button("Home", text: "HOME", anchor: Anchor.Bottom, x: 0, y: 110, w: 130, h: 68, size: TEXT_S, color: UIPalette.Edge);
        // Its own sorting starts switched off, so HOME draws with the card. Turning
        // overrideSorting on puts it on the tutorial layer at order 5, one below the arrow.
        home.AddSorting(SortingLayer.TUTORIAL, 5).overrideSorting = false;
        var next = card.Button("Next", text: "NEXT", anchor: Anchor.Bottom, x: 150, y: 110, w: 130, h: 68, size: TEXT_S, color: accept);
        var shareX2 = card.Button("ShareX2", text: "SHARE x2", anchor: Anchor.Bottom, x: -80, y: 24, w: 180, h: 62, size: TEXT_S, color: UIPalette.Orange);
        var share = card.Button("Share", text: "SHARE", anchor: Anchor.Bottom, x: 120, y: 24, w: 150, h: 62, size: TEXT_S, color: UIPalette.Edge);
        share.gameObject.SetActive(false);
        // The hidden button is still handed to WinControl, so btnNextLevel is set on the defeat
        // screen too.
        if (!won) next.gameObject.SetActive(false);
        var hint = card.Label("ShareHint", Anchor.Bottom, 0, -28, 400, 30, TEXT_S, "SHARE TO DOUBLE YOUR REWARD", color: UIPalette.Muted).gameObject;
        hint.SetActive(false);
        // The guide's own arrow, pointing down at HOME and lifted with it above the dark panel.
        var arrowHolder = card.Rect("TutorialArrow", Anchor.Bottom, 0, 184, 72, 72);
        arrowHolder.AddSorting(SortingLayer.TUTORIAL, 6).overrideSorting = true;
        var arrowPicture = arrowHolder.Image("Image", TutorialScreens.ARROW_SPRITE, Anchor.Stretch);
        arrowPicture.raycastTarget = false;
        // Minus one repeats without end, and ping-pong turns back at 1.15, so a full pulse takes
        // 0.9 seconds.
        Tween.Scale(arrowPicture.gameObject, 1.15f, 0.45f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
        var arrow = arrowHolder.gameObject;
        arrow.SetActive(false);
        // Added after the rows and buttons, so it draws over them. Its raycasts are off, so it
        // dims the buttons without blocking their touches.
        var dark = card.Panel("TutorialDark", Anchor.Stretch, sprite: UIPalette.WHITE_SPRITE, color: UIPalette.Dim).gameObject;
        dark.GetComponent<Image>()!.raycastTarget = false;
        dark.SetActive(false);

        // Popup returns the inner card; the parent carries the animator and the controllers.
        var root = card.transform.parent!.gameObject;
        // The animator has to be added before WinControl, whose setup looks it up on this same
        // root.
        root.Add<Animator>(a => a.AddState("PopupWinShow", 0.3f, false).AddState(PopupWinControl.CLOSE_STATE, 0.3f, false));
        root.Add<WinControl>(w =>
        {
            w.txtGold = gold; w.txtCrystal = crystal; w.txtKill = kill; w.txtScore = score; w.txtBestScore = best;
            w.btnRetry = retry; w.btnNextLevel = next; w.btnHome = home; w.btnShareX2 = shareX2; w.btnShare = share;
            w.Add2Crystal = hint; w.animResult = root.GetComponent<Animator>();
            w.txtNameCard = cardName; w.txtNumberCard = cardCount; w.imgCardDrop = cardImage; w.card = cardGroup.gameObject;
            // Plane numbers start at 1 and array indexes at 0, so a plane's picture lies one
            // lower: index 0 holds Plane(1).
            w.listSpriteCard = Enumerable.Range(1, LoadJsonUpgrade.PLANE_COUNT).Select(MenuSprites.Plane).ToArray();
            w.arrowTutorial = arrow; w.panelDark = dark;
        });
        if (won) BuildStars(card);
        else root.AddComponent<PopupLoseControl>();
        return root;
    }

    static void BuildStars(Component card)
    {
        var group = card.Rect("Stars", Anchor.Top, 0, -96, 420, 140);
        var stars = new GameObject?[3];
        var fx = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres the three stars on the group: i = 0, 1, 2 gives x = -130, 0, 130, and the
            // middle star sits 20 higher than its neighbours.
            var x = (i - 1) * 130f;
            var y = i == 1 ? 10f : -10f;
            group.Image("Empty" + i, HudSprites.STAR_EMPTY, Anchor.Center, x, y, 110, 110).raycastTarget = false;
            // Made between the empty star and the lit one, so it draws between them. At 170
            // against 110 it reaches 30 past the star on each side.
            var glow = group.Image("Fx" + i, "fx/glow", Anchor.Center, x, y, 170, 170, new Color(1f, 0.85f, 0.3f, 0.8f));
            glow.raycastTarget = false;
            glow.gameObject.SetActive(false);
            var s = group.Image("Star" + i, HudSprites.STAR, Anchor.Center, x, y, 110, 110);
            s.raycastTarget = false;
            s.gameObject.SetActive(false);
            // Star and glow share an index, so entry i of both arrays belongs to the same place.
            stars[i] = s.gameObject;
            fx[i] = glow.gameObject;
        }
        group.gameObject.Add<Animator>(a => a.AddState("PopupWinOpen", 0.3f, false).AddState(PopupWinControl.CLOSE_STATE, 0.3f, false));
        group.gameObject.Add<PopupWinControl>(p => { p.star = stars; p.fxStar = fx; });
    }

    // One prompt for the whole battle: the win screen may show it, and so may the rate controller at the battle's start.
    static GameObject BuildRatePrompt(Canvas canvas)
    {
        var card = Popup(canvas, "RateGame", "RATE US", 420, 300);
        card.Label("Text", Anchor.Center, 0, 10, 380, 90, TEXT_M, "ENJOYING THE GAME?\nRATE US!");
        var rate = card.Button("Rate", text: "RATE", anchor: Anchor.Bottom, x: -90, y: 24, w: 160, h: 64, size: TEXT_M, color: accept);
        var later = card.Button("Later", text: "LATER", anchor: Anchor.Bottom, x: 90, y: 24, w: 160, h: 64, size: TEXT_M, color: decline);
        // The parent of the card, so hiding it hides the text and both buttons together.
        var prompt = card.transform.parent!.gameObject;
        // The controller stands apart from the hidden prompt, so it counts the battles from the scene's start.
        canvas.gameObject.scene.Create("RateAppControl").Add<RateAppControl>(r => { r.popup = prompt; r.btnRate = rate; r.btnLater = later; });
        return prompt;
    }
}
