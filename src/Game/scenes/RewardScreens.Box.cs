/*
 * Builds the chest-opening panel and wires its widgets into one BoxController. The controller is
 * added first, because Chest and RewardView write straight into its fields while they build. Chest
 * type 0, 1 or 2 is the index that ties a card to its entries in the controller's text
 * collections. The reward view is an overlay with two alternative bodies, a single card and a
 * plane picker, and it starts hidden.
 */
namespace Nimbral;

public static partial class RewardScreens
{
    /// <summary>The "BoxPanel": common and elite chests with free opens, the mythical chest, and the reward view.</summary>
    public static GameObject BoxPanel(Canvas canvas)
    {
        var (root, box, close) = Frame(canvas, "BoxPanel", "CARD BOXES", 510, 800);
        var c = root.Add<BoxController>(b => b.btnClose = close);
        // The two narrow cards are 214 wide with centres 236 apart, which leaves 22 between them.
        var common = Chest(box, c, 0, -118, 200, RewardSprites.CHEST_COMMON, UIPalette.Cyan);
        var rare = Chest(box, c, 1, 118, 200, RewardSprites.CHEST_RARE, violet);
        var mythical = Chest(box, c, 2, 0, -170, RewardSprites.CHEST_MYTHICAL, gold, wide: true);
        c.btnGetCommon = common.button; c.txtOpenCommon = common.free;
        c.btnGetRare = rare.button; c.txtOpenRare = rare.free;
        c.btnGetMythical = mythical.button;
        // The mythical chest shows its cost from the start, so the OPEN caption at the same spot
        // on the button has to go.
        mythical.free.gameObject.SetActive(false);
        RewardView(root, c);
        return root;
    }

    sealed record ChestView(Button button, Text free);

    static ChestView Chest(Image box, BoxController c, int type, float x, float y, string sprite, Color tint, bool wide = false)
    {
        float w = wide ? 440 : 214, h = wide ? 250 : 330;
        var card = box.Panel("Chest" + type, Anchor.Center, x, y, w, h, color: new Color(0.07f, 0.1f, 0.22f, 1f));
        card.Panel("Glow", Anchor.Top, 0, -4, w - 12, 8, UIPalette.WHITE_SPRITE, tint);
        float picX = wide ? -120 : 0, picY = wide ? 10 : 50;
        card.Image("Glow", RewardSprites.GLOW, Anchor.Center, picX, picY, 170, 170, new Color(tint.r, tint.g, tint.b, 0.55f));
        card.Image("Chest", sprite, Anchor.Center, picX, picY, 130, 130);
        float textX = wide ? 90 : 0;
        // The name, description, time and cost collections are written by index, so BoxController
        // must already have room for indexes 0 to 2 when this runs.
        c.txtName[type] = Caption(card, "Name", textX, wide ? 80 : -38, wide ? 240 : 200, 24, color: tint);
        c.txtName[type]!.gameObject.Add<Outline>();
        c.txtDescription[type] = Caption(card, "Description", textX, wide ? 38 : -70, wide ? 240 : 200, 17, color: UIPalette.Muted, lines: wide ? 2 : 1);
        c.txtTime[type] = Caption(card, "Time", textX, wide ? 4 : -98, wide ? 240 : 200, 18, color: UIPalette.Orange);
        c.txtTime[type]!.gameObject.SetActive(false);
        var button = card.Button("Open", UIPalette.BUTTON_SPRITE, "", null, Anchor.Bottom, textX, 18, wide ? 220 : 180, 64, color: wide ? UIPalette.Orange : UIPalette.Green);
        var free = Caption(button, "Free", 0, 0, 170, 28, "OPEN");
        free.gameObject.Add<Outline>();
        var cost = Caption(button, "Cost", wide ? 0 : 16, 0, wide ? 200 : 120, 28);
        cost.gameObject.Add<Outline>();
        // A child of the cost text, so the crystal shows and hides together with it.
        if (!wide) cost.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Left, -14, 0, 34, 34);
        cost.gameObject.SetActive(wide);
        c.txtCost[type] = cost;
        return new ChestView(button, free);
    }

    static void RewardView(GameObject root, BoxController c)
    {
        var reward = root.transform.Overlay("PanelReward");
        c.panelReward = reward.gameObject;
        var board = reward.Panel("Board", Anchor.Center, 0, 20, 480, 640);
        c.txtTitleReward = Caption(board, "Title", 0, 270, 400, 36, "REWARD", gold);
        c.txtTitleReward.gameObject.Add<Outline>();

        var single = board.Rect("Single", Anchor.Stretch);
        c.panelRewardSingle = single.gameObject;
        single.Image("Glow", RewardSprites.GLOW, Anchor.Center, 0, 60, 300, 300, new Color(1f, 0.85f, 0.3f, 0.6f));
        single.Image("CardBack", MenuSprites.CARD, Anchor.Center, 0, 60, 170, 226);
        c.imgCard = single.Image("Card", MenuSprites.Plane(1), Anchor.Center, 0, 70, 150, 150);
        c.txtNameCard = Caption(single, "Name", 0, -90, 420, 30);
        c.txtNumberCard = Caption(single, "Number", 0, -138, 200, 44, "", gold);
        c.txtNumberCard.gameObject.Add<Outline>();
        c.listSpriteCard = PlaneSprites();
        // Both bodies fill the same board and start inactive; activating both would draw one over
        // the other.
        single.gameObject.SetActive(false);

        var list = board.Rect("PickList", Anchor.Stretch);
        c.panelRewardList = list.gameObject;
        Caption(list, "Hint", 0, 222, 440, 22, "CHOOSE A PLANE: 100 CARDS", UIPalette.Muted);
        for (int i = 0; i < LoadJsonUpgrade.PLANE_COUNT; i++)
        {
            // The click handler needs its own copy. A for loop has one shared variable, so
            // capturing i would make every button pass PLANE_COUNT.
            int index = i;
            // Four planes to a row: i = 5 gives column 1, row 1, so x = -55 and y = 20.
            float x = -165 + (i % 4) * 110, y = 140 - (i / 4) * 120;
            var entry = list.Button("Plane" + (i + 1), UIPalette.BUTTON_SPRITE, "", () => c.ChooseItemMythical(index), Anchor.Center, x, y, 100, 110,
                color: new Color(0.12f, 0.2f, 0.42f));
            var marker = entry.Panel("Marker", Anchor.Stretch, color: new Color(1f, 0.8f, 0.25f, 0.55f));
            marker.raycastTarget = false;
            marker.gameObject.SetActive(false);
            // Plane pictures are numbered from 1 while i starts at 0. Added after the marker, the
            // picture stays visible on top of the highlight.
            var pic = entry.Image("Plane", MenuSprites.Plane(i + 1), Anchor.Center, 0, 6, 84, 84);
            pic.raycastTarget = false;
            // Markers are added in plane order, so a marker's position in the list equals the
            // index its button passes to ChooseItemMythical.
            c.listMythical.Add(marker.gameObject);
        }
        list.gameObject.SetActive(false);

        var accept = board.Button("Accept", UIPalette.BUTTON_SPRITE, "OK", null, Anchor.Bottom, 0, 30, 220, 70, 32, UIPalette.Green);
        // One button on the board serves both bodies; it has no handler here and reaches the
        // controller through this field.
        c.btnAccept = accept;
        reward.gameObject.SetActive(false);
    }
}
