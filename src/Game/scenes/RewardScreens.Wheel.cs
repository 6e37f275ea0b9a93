/*
 * Builds the lucky-spin panel as one tree of objects and hands its pieces to a SpinWheel
 * component. SpinWheelPanel takes an inactive root from Frame, adds the component first and fills
 * its fields as the layout goes on, so the root has to stay inactive until the method returns. The
 * segments table gives both the number of slices and what they show. Hint adds the dim layer and
 * the pointing hand to the same root. Later children lie above earlier ones, so the order of
 * creation decides what covers what.
 */
namespace Nimbral;

public static partial class RewardScreens
{
    // What segment n of the wheel shows: picture and caption, in segment order.
    static readonly (string sprite, string text)[] segments =
    [
        (MenuSprites.COIN, "200"), (RewardSprites.X2, "1H"), (RewardSprites.SUPPORT, "x2"), (RewardSprites.SHIELD, "x2"),
        (RewardSprites.MISSILE, "x2"), (MenuSprites.CARD, "x30"), (MenuSprites.COIN, "500"), (MenuSprites.COIN, "15000"),
        (MenuSprites.CRYSTAL, "100"), (MenuSprites.ENERGY, "15"), (RewardSprites.NONE, "MISS"), (MenuSprites.CRYSTAL, "2"),
    ];

    /// <summary>The "SpinWheel": the twelve-segment wheel with its pointer, centre button, turn label and hint.</summary>
    public static GameObject SpinWheelPanel(Canvas canvas)
    {
        var (root, box, close) = Frame(canvas, "SpinWheel", "LUCKY SPIN", 520, 760);
        var w = root.Add<SpinWheel>();
        close.onClick.AddListener(w.SpinCancel);
        w.blackSpin = box.Image("Halo", RewardSprites.GLOW, Anchor.Center, 0, 10, 560, 560, new Color(1f, 0.8f, 0.3f, 0.45f)).gameObject;
        w.blackSpin.GetComponent<Image>()!.raycastTarget = false;
        w.blackSpin.SetActive(false);
        var wheel = box.Image("Wheel", RewardSprites.WHEEL, Anchor.Center, 0, 10, 460, 460);
        w.spinControl = wheel.gameObject;
        for (int n = 1; n <= segments.Length; n++)
        {
            var seg = wheel.Rect("Item" + n, Anchor.Center, 0, 0, 10, 10);
            // Turning the tiny rect at the hub carries its icon and label round the wheel: segment
            // 1 stays upright at 0 degrees, segment 4 gets 90 and segment 12 gets 330. The step of
            // 30 is 360 / 12, so it must change if the table's length does.
            seg.localEulerAngles = new Vector3(0, 0, (n - 1) * 30f);
            var (sprite, text) = segments[n - 1];
            // Icon near the rim, label nearer the hub, each within its own slice of the wheel (60 units wide there).
            seg.Image("Icon", sprite, Anchor.Center, 0, 174, 46, 46).raycastTarget = false;
            var label = Caption(seg, "Text", 0, 124, 58, 20, text);
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 12;
            label.gameObject.Add<Outline>();
            w.groupItem.Add(seg);
        }
        box.Image("Pointer", RewardSprites.POINTER, Anchor.Center, 0, 248, 60, 76);
        var center = box.Button("SpinCenter", UIPalette.BUTTON_SPRITE, "SPIN", null, Anchor.Center, 0, 10, 120, 120, 30, UIPalette.Orange);
        // The isSpinning flag drives both transitions, so it has to be cleared again for the
        // button to return to Idle.
        center.gameObject.Add<Animator>(a => a.AddState("Idle", 1f, true).AddState("Spinning", 0.4f, true)
            .AddTransition("Idle", "Spinning", "isSpinning", true).AddTransition("Spinning", "Idle", "isSpinning", false));
        w.btnSpinCenter = center;
        var turn = box.Panel("Turn", Anchor.Bottom, 0, 40, 240, 60, color: new Color(0.05f, 0.08f, 0.18f));
        w.txtTurn = Caption(turn, "Text", 0, 0, 220, 30, "FREE", gold);
        w.txtTurn.gameObject.Add<Outline>();
        w.successEff = box.Image("Success", RewardSprites.GLOW, Anchor.Bottom, 0, 70, 300, 120, new Color(1f, 0.9f, 0.4f, 0.5f)).gameObject;
        w.successEff.GetComponent<Image>()!.raycastTarget = false;
        w.successEff.SetActive(false);

        // Fully transparent and created after the box, so while active it lies unseen over the
        // wheel and its buttons; the pop-ups made below lie above it in turn.
        var blocker = root.transform.Overlay("DisableButton", new Color(0, 0, 0, 0));
        w.disableButton = blocker.gameObject;
        blocker.gameObject.SetActive(false);
        Hint(root, w);
        w.popupNotiSpin = MenuBuild.Dialog(root.transform, "PopupNotiSpin", "LUCKY SPIN").root;
        w.popupOkStart = MenuBuild.Dialog(root.transform, "PopupOkStart", "SPIN NOW?").root;
        var (getPlane, getPlaneBox) = MenuBuild.Dialog(root.transform, "PopupGetPlane", "NEW PLANE", close: false);
        w.popupGetPlane = getPlane;
        w.closeGetPlanePop = getPlaneBox.Button("Ok", UIPalette.BUTTON_SPRITE, "OK", null, Anchor.Bottom, 0, 30, 180, 64);
        return root;
    }

    static void Hint(GameObject root, SpinWheel w)
    {
        // The dim lets taps through: the hint asks for a tap on SPIN, and that tap must spin (SpinStart lifts the hint).
        var bg = root.transform.Overlay("BgHand", new Color(0.02f, 0.03f, 0.08f, 0.55f));
        var bgGo = bg.gameObject;
        bg.raycastTarget = false;
        Caption(bg, "Text", 0, -150, 420, 28, "TAP SPIN TO TRY YOUR LUCK!", UIPalette.Text).gameObject.Add<Outline>();
        var hand = root.transform.Rect("Hand", Anchor.Center, 40, -60, 90, 90);
        hand.Image("Arrow", MenuSprites.ARROW, Anchor.Stretch).raycastTarget = false;
        hand.localEulerAngles = new Vector3(0, 0, 90);
        w.bgHand = bgGo;
        w.hand = hand.gameObject;
        // bgHand and popupClose hold the same object, so switching either one off removes the dim,
        // but the hand is separate and has to be hidden by itself.
        w.popupClose = bgGo;
        bgGo.SetActive(false);
        hand.gameObject.SetActive(false);
    }
}
