/*
 * Builds the rank-up popup and hands its parts to UpgradeRankController, which is added last, when
 * all the widgets it refers to exist. Plane pictures, rank badges and skill texts are stacked in
 * shared places and start hidden, so the controller decides which one is seen. The badge array is
 * indexed by rank, from D at 0 to S at 4, while the tab and text arrays begin one rank higher, at
 * C.
 */
namespace Nimbral;

public static partial class UpgradeScreens
{
    /// <summary>
    /// The index is the rank, lowest first. This array and rankTints run in parallel and must both
    /// keep the five entries that the badge loop reads.
    /// </summary>
    static readonly string[] rankLetters = { "D", "C", "B", "A", "S" };
    static readonly Color[] rankTints = { new(0.62f, 0.67f, 0.82f), UIPalette.Green, UIPalette.Cyan, MenuBuild.Crystal, UIPalette.Gold };

    /// <summary>Builds the "PanelUpgradeRank" panel under the dialogs canvas and returns its root.</summary>
    public static GameObject RankPanel(Canvas canvas)
    {
        var root = canvas.Overlay("PanelUpgradeRank");
        var box = root.Panel("Box", Anchor.Center, 0, 0, 500, 800);
        MenuBuild.Outlined(box.Label("Title", Anchor.Top, 0, -40, 440, 50, size: 34, text: "RANK UP", color: UIPalette.Gold));
        var close = box.Button("Close", text: "X", anchor: Anchor.TopRight, x: -4, y: -4, w: 52, h: 52, size: 26, color: MenuBuild.Red);
        var name = MenuBuild.Outlined(box.Label("Name", Anchor.Top, 0, -90, 440, 40, size: 28));
        var planes = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
        // Plane numbers start at 1, as the sprite lookup expects here, while the array starts at
        // 0: plane 1 goes to slot 0.
        for (int n = 1; n <= LoadJsonUpgrade.PLANE_COUNT; n++)
        {
            var pic = box.Image("Plane" + n, MenuSprites.Plane(n), Anchor.Top, 0, -130, 190, 190);
            // All planes share one position, so leaving them active would draw them over each
            // other.
            pic.gameObject.SetActive(false);
            planes[n - 1] = pic.gameObject;
        }
        var ranks = new GameObject?[5];
        for (int r = 0; r < 5; r++)
        {
            var badge = box.Image("Rank" + rankLetters[r], MenuSprites.BADGE, Anchor.TopLeft, 40, -140, 72, 72, rankTints[r]);
            MenuBuild.Outlined(badge.Label("Letter", Anchor.Stretch, size: 40, text: rankLetters[r]));
            badge.gameObject.SetActive(false);
            ranks[r] = badge.gameObject;
        }
        var be = box.Image("Be", "hud/crown", Anchor.TopRight, -50, -140, 64, 64);
        be.gameObject.SetActive(false);
        var fx = box.Image("FxUpgradeRank", "fx/glow", Anchor.Top, 0, -80, 300, 300, new Color(1f, 0.9f, 0.4f, 0.8f));
        fx.gameObject.SetActive(false);
        var tier = MenuBuild.Outlined(box.Label("Tier", Anchor.Top, 0, -340, 440, 36, size: 26, color: UIPalette.Cyan));
        box.Image("Card", MenuSprites.CARD, Anchor.Top, -70, -385, 26, 36);
        var cards = box.Label("Cards", Anchor.Top, 50, -385, 160, 36, size: 26, align: TextAnchor.MiddleLeft);

        // Four tabs for five ranks: D, the lowest, has none. Tab k stands for rank k + 1, so tab 0
        // is C and tab 3 is S, and texts[k] is the skill text for the same tab.
        var tabs = new Button?[4];
        var texts = new Text?[4];
        var skill = box.Panel("Skill", Anchor.Top, 0, -495, 440, 150, color: new Color(0.07f, 0.1f, 0.22f, 0.9f));
        for (int k = 0; k < 4; k++)
        {
            // The x offsets come out as -165, -55, 55 and 165, which centres the row and leaves 10
            // between tabs 100 wide.
            tabs[k] = box.Button("Tab" + k, text: rankLetters[k + 1], anchor: Anchor.Top, x: -165 + k * 110, y: -440, w: 100, h: 46, size: 24, color: Color.white);
            var t = skill.Label("Content" + k, Anchor.Stretch, 0, 0, -30, -20, size: 22, text: "");
            t.gameObject.SetActive(false);
            texts[k] = t;
        }
        var stage = box.Label("GetInStage", Anchor.Bottom, 0, 110, 440, 40, size: 20, color: UIPalette.Muted);
        var buy = box.Button("BuyCard", text: "GET CARDS", anchor: Anchor.Bottom, x: -110, y: 24, w: 190, h: 72, size: 24, color: UIPalette.Cyan);
        var upgrade = box.Button("Upgrade", anchor: Anchor.Bottom, x: 110, y: 24, w: 190, h: 72, color: UIPalette.Green);
        // The caption is made separately, not through the button's text argument, so that the
        // controller can hold the label and change its wording.
        var caption = MenuBuild.Outlined(upgrade.transform.Label("Text", Anchor.Stretch, size: 28, text: "UPGRADE"));
        root.gameObject.Add<UpgradeRankController>(c =>
        {
            c.listPlane = planes; c.listRank = ranks; c.listButtonTab = tabs; c.listContentRank = texts;
            c.txtName = name; c.txtUpgradeTier = tier; c.txtNumberCard = cards; c.txtGetInStage = stage;
            c.btnClose = close; c.btnBuyCard = buy; c.btnUpgrade = upgrade; c.txtUpgrade = caption; c.be = be.gameObject;
            // The "enough" look is the ordinary button sprite; the other is borrowed from the
            // switched-off tab.
            c.spriteEnough = Sprite.Named(UIPalette.BUTTON_SPRITE); c.spriteNotEnough = Sprite.Named("hud/tab_off");
            c.fxUpgradeRank = fx.gameObject; c.colorActive = UIPalette.Gold; c.colorDisable = new Color(0.35f, 0.4f, 0.55f);
        });
        return root.gameObject;
    }
}
