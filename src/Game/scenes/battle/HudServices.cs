/*
 * Makes sure the services a battle needs exist before the HUD is built. EnsureBuilt tests the
 * static instance of a service and builds what is missing, so services that came from the menus
 * are kept as they are. The sound tracks, the message pop-up and the toast are built by the
 * methods below it, and the shop, offer, tutorial and social screens by their own classes.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>
/// The persistent services the battle calls (music, item and quest tables, message pop-up, social offers,
/// VIP, offers, tutorials, toast). The menus make them first; a battle started on its own makes the missing
/// ones here so it plays the same way.
/// </summary>
internal static class HudServices
{
    /// <summary>
    /// Must stay above 8, the index that BuildSound gives to the menu music.
    /// </summary>
    const int SOUND_COUNT = 10;

    internal static void EnsureBuilt(Scene scene)
    {
        if (!SoundController.instance) BuildSound(scene);
        if (!LoadJsonUpgradeItem.instance)
        {
            var items = scene.Create("LoadJsonUpgradeItem").AddComponent<LoadJsonUpgradeItem>();
            // Read now: the HUD takes its item values when it is created, before this loader's first frame.
            items.LoadUpgradeMissile(); items.LoadUpgradeShield(); items.LoadUpgradeSupport();
            // Set by hand after the three reads, so code that looks up the instance during the
            // build finds a loader with its tables already read.
            LoadJsonUpgradeItem.instance = items;
        }
        if (!LoadJsonQuest.instance)
        {
            var quests = scene.Create("LoadJsonQuest").AddComponent<LoadJsonQuest>();
            // The table is chosen by the current level: level 3 asks for "QuestLevel3". A loader
            // that already exists is not asked to read again here.
            quests.LoadJsonDataQuest("QuestLevel" + Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture));
        }
        if (!LoadJsonUpgrade.instance) scene.Create("LoadJsonUpgrade").AddComponent<LoadJsonUpgrade>();
        ShopScreens.EnsureServices(scene);
        OfferScreens.EnsureBuilt(scene);
        TutorialScreens.EnsureBuilt(scene);
        if (!PopupManager.instance) BuildMessagePopup(scene);
        SocialScreens.EnsureBuilt(scene);
        if (!DialogSocial.instance) BuildToast(scene);
    }

    /// <summary>
    /// Makes one looping track per index, and the place in the list is the track's number. Index 8
    /// is the menu music; the others are named by their own index, so 7 gives music_battle7 and 9
    /// gives music_battle9.
    /// </summary>
    static void BuildSound(Scene scene)
    {
        var root = scene.Create("SoundController");
        var list = new GameObject?[SOUND_COUNT];
        for (int i = 0; i < SOUND_COUNT; i++)
        {
            var track = scene.Create("Sound" + i.ToString(CultureInfo.InvariantCulture), root.transform);
            var clip = new AudioClip(i == 8 ? "music_menu" : "music_battle" + i.ToString(CultureInfo.InvariantCulture), 120f);
            track.Add<AudioSource>(a => { a.clip = clip; a.loop = true; a.playOnAwake = true; a.volume = 0.6f; });
            // With playOnAwake set, activating a track's object is enough to start it, so the
            // tracks wait switched off.
            track.SetActive(false);
            list[i] = track;
        }
        root.Add<SoundController>(s => s.listSound = list);
    }

    static void BuildMessagePopup(Scene scene)
    {
        var canvas = scene.Canvas("PopupManager", SortingLayer.CLOUD, 40);
        var root = canvas.Overlay("Popup");
        var card = root.Panel("Card", Anchor.Center, 0, 0, 460, 340, color: UIPalette.Panel);
        var title = card.Label("Title", Anchor.Top, 0, -20, 420, 56, HudScene.TEXT_L, "", color: UIPalette.Gold);
        var content = card.Label("Content", Anchor.Top, 0, -100, 420, 120, HudScene.TEXT_M, "");
        var yes = card.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -100, y: 24, w: 170, h: 68, size: HudScene.TEXT_M, color: UIPalette.Green);
        var no = card.Button("No", text: "NO", anchor: Anchor.Bottom, x: 100, y: 24, w: 170, h: 68, size: HudScene.TEXT_M, color: UIPalette.Edge);
        root.gameObject.SetActive(false);
        // The manager sits on the canvas object, not on the overlay it shows, so it stays active
        // while the pop-up is hidden. The buttons are wired after it because they call its
        // methods.
        var manager = canvas.gameObject.Add<PopupManager>(p => { p.popup = root.gameObject; p.txtTitle = title; p.txtContent = content; });
        yes.onClick.AddListener(manager.ClickYes);
        no.onClick.AddListener(manager.ClickNo);
    }

    /// <summary>
    /// Shares the layer of the message pop-up but has order 60 against 40, so a toast shows above
    /// an open pop-up. The target marks a point 80 above the dialog's starting place.
    /// </summary>
    static void BuildToast(Scene scene)
    {
        var canvas = scene.Canvas("Toast", SortingLayer.CLOUD, 60);
        var target = canvas.Rect("Target", Anchor.Center, 0, 200, 10, 10);
        var bg = canvas.Panel("Dialog", Anchor.Center, 0, 120, 460, 72, color: UIPalette.Edge);
        bg.raycastTarget = false;
        var text = bg.Label("Text", Anchor.Stretch, size: HudScene.TEXT_S);
        bg.gameObject.SetActive(false);
        canvas.gameObject.Add<DialogSocial>(d => { d.bgDialog = bg.gameObject; d.txtDialog = text; d.target = target.gameObject; });
    }
}
