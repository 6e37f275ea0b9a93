/*
 * Builds the daily-reward panel: the day cells, the notice for when no rewards are available, and
 * the confirmation dialog. DailyBonus on the root holds the references to all of these, while each
 * cell keeps its own widgets in a DailyBonusItem with small BonusMiniItem cells inside.
 * DailyRewardController sits on a separate object on the canvas and points back at the root. Cells
 * are added in day order, so list positions match day indexes.
 */
namespace Nimbral;

public static partial class RewardScreens
{
    /// <summary>
    /// The confirmation grid holds four cells to a row, so seven make a row of four and one of
    /// three.
    /// </summary>
    const int MINI_CELLS = 2, CONFIRM_CELLS = 7;

    /// <summary>The "DailyRewardPanel": seven day cells, the confirmation, and the daily check that shows them.</summary>
    public static GameObject DailyRewardPanel(Canvas canvas)
    {
        var (root, box, close) = Frame(canvas, "DailyRewardPanel", "DAILY REWARD", 510, 720);
        var view = root.Add<DailyBonus>();
        close.onClick.AddListener(view.CloseBonus);
        // This is the inner box, not the root that carries DailyBonus, so hiding it leaves the
        // component's object active.
        view.panel = box.gameObject;
        Caption(box, "Hint", 0, 250, 440, 20, "LOG IN EVERY DAY FOR BIGGER REWARDS", UIPalette.Muted);
        for (int i = 0; i < DailyBonusItem.CYCLE_DAYS; i++)
        {
            bool last = i == DailyBonusItem.CYCLE_DAYS - 1;
            // Three days to a row: i = 4 gives x = 0 and y = -40. The last day, i = 6, falls alone
            // in the third row at y = -230, so it is centred and widened to 440.
            float x = last ? 0 : -152 + (i % 3) * 152, y = 150 - (i / 3) * 190;
            view.dailyBonusList.Add(Day(box, i, x, y, last ? 440 : 144));
        }
        view.emptyNotice = Caption(box, "Empty", 0, 0, 420, 24, "REWARDS ARE NOT AVAILABLE RIGHT NOW", UIPalette.Muted).gameObject;
        view.emptyNotice.SetActive(false);
        // Parented to the root rather than the box, so hiding the box doesn't hide the
        // confirmation.
        view.confirmDialog = Confirm(root);
        // The check lives beside the panel, awake from the start, so it can run when the hangar opens.
        canvas.Rect("DailyRewardController").gameObject.Add<DailyRewardController>(d => d.dailyBonusPanel = root);
        return root;
    }

    static DailyBonusItem? Day(Image box, int index, float x, float y, float w)
    {
        var cell = box.Panel("Day" + (index + 1), Anchor.Center, x, y, w, 176, RewardSprites.DAY, new Color(1, 1, 1, 1));
        var item = cell.gameObject.Add<DailyBonusItem>(d =>
        {
            d.currentBonusBg = Sprite.Named(RewardSprites.DAY_READY);
            d.aircraftImage = Sprite.Named(MenuSprites.Plane(7));
        });
        item.dayText = Caption(cell, "Day", 0, 68, w - 10, 22, "", gold);
        item.dayText.gameObject.Add<Outline>();
        // Both mini cells hang under one object, so they can be switched together. The aircraft
        // picture below takes the same middle area and starts hidden.
        var group = cell.Rect("Items", Anchor.Stretch);
        item.itemListGO = group.gameObject;
        for (int k = 0; k < MINI_CELLS; k++) item.itemList.Add(Mini(group, k, w));
        item.icon = cell.Image("Aircraft", MenuSprites.Plane(7), Anchor.Center, 0, 6, 96, 96);
        item.icon.gameObject.SetActive(false);
        item.price = Caption(cell, "Price", 0, -50, w - 10, 20, "", UIPalette.Cyan);
        item.claimGo = Caption(cell, "Claim", 0, -72, w - 10, 18, "CLAIM!", UIPalette.Green).gameObject;
        // Order matters: the dimming covers what was added before it, while the tick added next
        // stays bright on top.
        var dim = cell.Panel("Disable", Anchor.Stretch, color: new Color(0.02f, 0.03f, 0.08f, 0.55f));
        dim.raycastTarget = false;
        item.disablePanel = dim.gameObject;
        item.ok = cell.Image("Ok", RewardSprites.CHECK, Anchor.Center, 0, 0, 72, 72).gameObject;
        item.ok.SetActive(false);
        // The button sits on the cell itself, so the whole day can be tapped. No handler is
        // attached here; the item keeps it as claimButton.
        var press = cell.gameObject.Add<Button>(b => b.targetGraphic = cell);
        item.claimButton = press;
        return item;
    }

    static BonusMiniItem Mini(RectTransform group, int k, float w)
    {
        // The width tells the two layouts apart, so 200 must stay between 144 and 440. The wide
        // cell puts its rewards side by side at x = -80 and 80; a narrow one stacks them at y = 22
        // and -26. Scaled by 0.72, a height of 54 becomes about 39, which fits the step of 48.
        float x = w > 200 ? -80 + k * 160 : -14, y = w > 200 ? 4 : 22 - k * 48;
        var cell = group.Rect("Reward" + k, Anchor.Center, x, y, 130, 54);
        // Icons take their pictures' own size, so the cell is drawn smaller to fit two in a day.
        cell.localScale = new Vector3(0.72f, 0.72f, 1f);
        var mini = cell.gameObject.Add<BonusMiniItem>(m =>
        {
            m.goldIcon = Sprite.Named(MenuSprites.COIN); m.crystalIcon = Sprite.Named(MenuSprites.CRYSTAL);
            m.missleIcon = Sprite.Named(RewardSprites.MISSILE); m.shieldIcon = Sprite.Named(RewardSprites.SHIELD);
            m.supportIcon = Sprite.Named(RewardSprites.SUPPORT); m.energyIcon = Sprite.Named(MenuSprites.ENERGY);
            m.aircraftIcon = Sprite.Named(MenuSprites.Plane(7));
            // Card rewards show the card picture; the label names the plane.
            var card = Sprite.Named(MenuSprites.CARD);
            m.cardYeallowIcon = card; m.cardRedIcon = card; m.cardEvilIcon = card; m.cardStarfallIcon = card;
        });
        // Icon and count on top, the name (of a plane, for cards) across the cell's foot, all inside the cell.
        mini.icon = cell.Image("Icon", MenuSprites.COIN, Anchor.Left, 14, 8, 36, 36);
        mini.icon.raycastTarget = false;
        mini.num = cell.Label("Num", Anchor.Left, 56, 8, 70, 30, size: 28, align: TextAnchor.MiddleLeft);
        mini.num.gameObject.Add<Outline>();
        // Lets a long count shrink, though not below 16, instead of being cut off.
        mini.num.resizeTextForBestFit = true;
        mini.num.resizeTextMinSize = 16;
        // Light and outlined: the day's dimming lies over it until the day comes.
        mini.name = cell.Label("Name", Anchor.Left, -6, -30, 142, 20, size: 18, align: TextAnchor.MiddleCenter);
        mini.name.gameObject.Add<Outline>();
        mini.name.resizeTextForBestFit = true;
        mini.name.resizeTextMinSize = 12;
        return mini;
    }

    static ConfirmDialog Confirm(GameObject root)
    {
        var panel = root.transform.Panel("ConfirmDialog", Anchor.Center, 0, 0, 460, 360);
        var dialog = panel.gameObject.AddComponent<ConfirmDialog>();
        // Deactivated only after AddComponent, because Unity delays Awake for a component added to
        // an inactive object. The cells are still built below, so itemList fills up after the
        // component exists.
        panel.gameObject.SetActive(false);
        Caption(panel, "Title", 0, 130, 400, 34, "YOU RECEIVED", UIPalette.Gold).gameObject.Add<Outline>();
        for (int k = 0; k < CONFIRM_CELLS; k++)
        {
            float x = -150 + (k % 4) * 100, y = 30 - (k / 4) * 110;
            var cell = panel.Rect("Reward" + k, Anchor.Center, x, y, 96, 100);
            var item = cell.gameObject.Add<RewardItem>(r =>
            {
                r.goldIcon = Sprite.Named(MenuSprites.COIN); r.crystalIcon = Sprite.Named(MenuSprites.CRYSTAL);
                r.missleIcon = Sprite.Named(RewardSprites.MISSILE); r.shieldIcon = Sprite.Named(RewardSprites.SHIELD);
                r.supportIcon = Sprite.Named(RewardSprites.SUPPORT); r.aircraftIcon = Sprite.Named(MenuSprites.Plane(7));
            });
            item.icon = cell.Image("Icon", MenuSprites.ENERGY, Anchor.Top, 0, -30, 60, 60);
            item.num = Caption(cell, "Num", 0, -34, 96, 20);
            item.num.gameObject.Add<Outline>();
            dialog.itemList.Add(item);
        }
        return dialog;
    }
}
