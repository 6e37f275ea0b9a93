/*
 * Plays the menu tutorials and checks, step by step, the dark overlay, the guide texts, the
 * sorting layer of the control to be tapped and the saved preference. OpenHangar seeds the number
 * of completed levels, which decides the tutorial that is due; the tests then tap through the
 * scenes or call the controller's checks directly. The three static properties read their
 * singletons at each use, so they follow a scene load without being fetched again. A control
 * counts as lifted above the overlay when its own Canvas sits on the TUTORIAL layer.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Tutorials;

public class MenuTutorialTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    static TutorialController Tutorial => TutorialController.instance!;
    static UITutorialController Holder => UITutorialController.instance!;

    static string Layer(Component? c) => Layer(c!.gameObject);
    /// <summary>
    /// A control without a Canvas yields "(none)" instead of throwing, so a failed layer comparison
    /// still prints a readable value.
    /// </summary>
    static string Layer(GameObject go) => go.GetComponent<Canvas>().Live()?.sortingLayerName ?? "(none)";

    static TestGame OpenHangar(int completed) => MenuKit.Open("Menu", () =>
    {
        Constants.SetLevelCompleted(completed);
        Constants.SetEnergy(50);
        Constants.energyToPlay.Value = 50;
    }, tutorials: true);

    /// <summary>
    /// Follows the lift from control to control: hangar fight, level one on the map, then the map's
    /// fight button. Each tap must both move the guide on and put the previous target back.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_from_the_hangar_fight_to_level_one_and_the_tutorial_ends_on_fight()
    {
        using var game = OpenHangar(0);
        Assert.True(UITutorialController.IsDarkShown);
        Assert.Equal(SortingLayer.TUTORIAL, Layer(Hangar.fight));
        Assert.True(MenuKit.Shown(Holder.stepTutorialFirst[0]));
        Assert.Equal(Tutorial.strTutFirst1, Holder.txtFirst[0]!.text);

        // The overlay swallows the rest of the hangar and its Back key.
        MenuKit.Tap(game, Hangar.upgrade);
        Assert.False(MenuKit.Shown(Hangar.LastUpgradeCanvas));
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Hangar.quitPanel));

        MenuKit.Tap(game, Hangar.fight);
        // The lines below dereference the map controller, so the wait, capped at 600 frames, ends
        // only when the instance exists and the scene name has changed too.
        Assert.True(game.RunUntil(() => SelectLevelControl.instance && game.SceneName == "SelectLevel", 600));
        game.Frames(2);
        var map = SelectLevelControl.instance!;
        Assert.Equal(SortingLayer.TUTORIAL, Layer(map.level1!));
        Assert.False(MenuKit.Shown(Holder.stepTutorialFirst[0]));
        Assert.True(MenuKit.Shown(Holder.stepTutorialFirst[1]));

        MenuKit.Tap(game, map.level1!.GetComponent<Button>());
        // A target that has been used goes back to its normal layer and stops overriding the
        // sorting; otherwise it would still be drawn above the overlay beside the next target.
        Assert.Equal(SortingLayer.DEFAULT, Layer(map.level1!));
        Assert.False(map.level1!.GetComponent<Canvas>()!.overrideSorting);
        Assert.Equal(SortingLayer.TUTORIAL, Layer(map.btnFight));
        Assert.Equal(Tutorial.strTutFirst3, Holder.txtFirst[2]!.text);
        // Still 0 here: this tutorial is saved by the last fight tap, not along the way, unlike
        // the box tutorial, which is saved as soon as its panel opens.
        Assert.Equal(0, PlayerPrefs.GetInt("TutorialFirst", 0));

        MenuKit.Tap(game, map.btnFight);
        Assert.False(UITutorialController.IsDarkShown);
        Assert.False(Tutorial.isTutorialFirst);
        Assert.False(MenuKit.Shown(Holder.stepTutorialFirst[2]));
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialFirst", 0));
        Assert.True(game.RunUntil(() => game.SceneName == "GamePlay", 600));
    }

    [Fact]
    public void The_box_tutorial_s_guide_never_covers_the_card_just_won_and_its_arrows_point_at_their_targets()
    {
        using var game = OpenHangar(1);
        // The singleton may not be set while the box panel has never been opened, so the component
        // is then taken from the panel object itself.
        var box = BoxController.instance.Live() ?? Hangar.boxPanel!.GetComponent<BoxController>()!;
        MenuKit.Tap(game, Hangar.btnBox!.GetComponent<Button>());
        game.Frames(30);
        MenuKit.Tap(game, box.btnGetCommon);
        game.Frames(60);
        MenuKit.Tap(game, box.btnAccept);
        game.Frames(30);
        MenuKit.Tap(game, box.btnGetRare);
        game.Frames(60);
        // Index 4 is the fifth step, reached after the common card has been accepted and the rare
        // box opened. The won card and its OK button are on screen together with the guide.
        var step = Holder.stepTutorialBox[4]!;
        Assert.True(MenuKit.Shown(step));
        var guide = ((RectTransform)step.transform.Find(TutorialScreens.CARD)!).WorldRect();
        var arrow = ((RectTransform)step.transform.Find(TutorialScreens.ARROW)!).WorldRect();
        // Both the guide's card and its arrow are held against the picture, the name, the count
        // and the OK button. The object's name goes into the message because the loop alone would
        // not tell which one failed.
        foreach (var shown in new Component[] { box.imgCard!, box.txtNameCard!, box.txtNumberCard!, box.btnAccept! })
        {
            var r = ((RectTransform)shown.transform).WorldRect();
            Assert.False(guide.Overlaps(r), shown.name + " is under the guide's card");
            Assert.False(arrow.Overlaps(r), shown.name + " is under the guide's arrow");
        }
        // The count sits right above the OK, so the arrow points at the OK from its side, level with it.
        var ok = ((RectTransform)box.btnAccept!.transform).WorldRect();
        Assert.InRange(arrow.center.y, ok.yMin, ok.yMax);
        // The arrow must lie wholly to the right or wholly to the left of the button; sharing any
        // part of its width fails.
        Assert.True(arrow.xMin > ok.xMax || arrow.xMax < ok.xMin);
    }

    [Fact]
    public void An_arrow_below_its_target_is_drawn_pointing_up_and_one_above_pointing_down()
    {
        using var game = OpenHangar(1);
        // Step 1: the hangar's box button, low on the screen: the arrow stands above it, drawn as painted (down).
        var arrows = DrawList.Gather().InDrawOrder().Where(i => i.sprite == TutorialScreens.ARROW_SPRITE).ToList();
        // Exactly one arrow may be drawn, which also makes arrows[0] below certain to be the one
        // of the current step.
        Assert.Single(arrows);
        Assert.False(arrows[0].flipY);
        // World y grows upwards, so a centre above yMax is over the whole button; the second half
        // of the test uses yMin for the opposite case.
        Assert.True(arrows[0].center.y > ((RectTransform)Hangar.btnBox!.transform).WorldRect().yMax);
        // Step 2: the common box's button, high on the screen: the arrow stands below it, mirrored to point up.
        MenuKit.Tap(game, Hangar.btnBox!.GetComponent<Button>());
        game.Frames(30);
        // The first list is a snapshot made by ToList, so the draw list has to be gathered again
        // after the step has changed.
        arrows = DrawList.Gather().InDrawOrder().Where(i => i.sprite == TutorialScreens.ARROW_SPRITE).ToList();
        Assert.Single(arrows);
        Assert.True(arrows[0].flipY);
        Assert.True(arrows[0].center.y < ((RectTransform)Hangar.btnOpenBoxFree!.transform).WorldRect().yMin);
    }

    [Fact]
    public void Opening_the_box_panel_saves_the_box_tutorial_at_once_so_a_restart_never_brings_it_back()
    {
        // Not declared with using, because the second game needs this one's files:
        // DisposeKeepingFiles ends the first game, and the finally block deletes the folder once
        // the second is done with it.
        var game = OpenHangar(1);
        string folder = game.DataFolder;
        Assert.True(Tutorial.isTutorialBox);
        Assert.Equal(SortingLayer.TUTORIAL, Layer(Hangar.btnBox!));
        MenuKit.Tap(game, Hangar.btnBox!.GetComponent<Button>());
        // The layer a target returns to depends on the control: CLOUD for the box button, DEFAULT
        // for level one on the map, GAMEPLAY for the hangar's upgrade button.
        Assert.Equal(SortingLayer.CLOUD, Layer(Hangar.btnBox!));
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialOpenBox", 0));
        // Opening the hangar took step 1 and this tap took step 2.
        Assert.Equal(2, Tutorial.stepOpenBox);
        game.Frames(1);
        game.DisposeKeepingFiles();

        using var again = TestGame.Start(folder);
        try
        {
            again.Host.StartScene("Menu");
            again.Frames(3);
            Assert.False(TutorialController.instance!.isTutorialBox);
            Assert.False(UITutorialController.IsDarkShown);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// With 0 to 3 completed levels exactly one tutorial is due, in the order of the keys array;
    /// from 4 on there is none, with 59 as a far value.
    /// </summary>
    [Theory]
    [InlineData(0, "TutorialFirst")]
    [InlineData(1, "TutorialOpenBox")]
    [InlineData(2, "TutorialLevel3")]
    [InlineData(3, "TutorialLevel4")]
    [InlineData(4, null)]
    [InlineData(59, null)]
    public void The_completed_levels_decide_which_tutorial_begins_and_a_saved_one_never_begins_again(int completed, string? due)
    {
        // The map is opened first and the level count set afterwards, so the explicit
        // CheckTutorial call below is what decides on the new count.
        using var game = MenuKit.Open("SelectLevel", tutorials: true);
        Constants.SetLevelCompleted(completed);
        bool[] Running() => [Tutorial.isTutorialFirst, Tutorial.isTutorialBox, Tutorial.isTutorialLevel3, Tutorial.isTutorialLevel4];
        string[] keys = ["TutorialFirst", "TutorialOpenBox", "TutorialLevel3", "TutorialLevel4"];

        Assert.Equal(due is not null, Tutorial.CheckTutorial());
        // Compares position by position, so keys and Running must keep the same order. For 2
        // completed levels both give false, false, true, false.
        Assert.Equal(keys.Select(k => k == due), Running());
        // CheckTutorial only raises the flag of the due tutorial; the step counters stay at 0
        // until a step is really taken.
        Assert.Equal(0, Tutorial.stepFirst + Tutorial.stepOpenBox + Tutorial.stepLevel3 + Tutorial.stepLevel4);
        if (due is null) return;

        // The flags are cleared by hand so that whatever Running reports next can only come from
        // the second check. With the key saved, that check must not fall through to another
        // tutorial either.
        Tutorial.isTutorialFirst = Tutorial.isTutorialBox = Tutorial.isTutorialLevel3 = Tutorial.isTutorialLevel4 = false;
        PlayerPrefs.SetInt(due, 1);
        Assert.False(Tutorial.CheckTutorial());
        Assert.All(Running(), Assert.False);
    }

    [Theory]
    [InlineData("first")]
    [InlineData("box")]
    [InlineData("item")]
    [InlineData("plane")]
    public void A_check_of_a_tutorial_that_is_not_running_changes_nothing(string which)
    {
        using var game = MenuKit.Open("Menu");
        Action check = which switch
        {
            "first" => Tutorial.CheckTutorialFirst,
            "box" => Tutorial.CheckTutorialOpenBox,
            "item" => Tutorial.CheckTutorialLevel3,
            _ => Tutorial.CheckTutorialLevel4,
        };
        // Called twice so that a counter advancing on each call, or an overlay toggled by the
        // second one, would show up.
        check();
        check();
        Assert.False(UITutorialController.IsDarkShown);
        Assert.Equal(0, Tutorial.stepFirst + Tutorial.stepOpenBox + Tutorial.stepLevel3 + Tutorial.stepLevel4);
        // Lifting a control needs a Canvas on it, so a missing one shows that the fight button was
        // never lifted.
        Assert.Null(Hangar.fight!.GetComponent<Canvas>());
    }

    /// <summary>
    /// Three completed levels alone bring no overlay at the hangar's start, unlike 0 or 1.
    /// CheckTutorial has to raise the flag first, and only the next load of the Menu scene takes
    /// step one.
    /// </summary>
    [Fact]
    public void The_plane_upgrade_tutorial_begins_after_the_win_and_takes_its_first_step_at_the_next_hangar_start()
    {
        using var game = OpenHangar(3);
        Assert.False(UITutorialController.IsDarkShown);
        Assert.True(Tutorial.CheckTutorial());            // as the result screen asks after the third win
        SceneManager.LoadScene("Menu");
        game.Frames(3);
        Assert.True(UITutorialController.IsDarkShown);
        Assert.Equal(SortingLayer.TUTORIAL, Layer(Hangar.upgrade));
        Assert.Equal(Tutorial.strTutUpgradePlane1, Holder.txtUpgradePlane[0]!.text);

        MenuKit.Tap(game, Hangar.upgrade);
        Assert.True(MenuKit.Shown(Hangar.LastUpgradeCanvas));
        Assert.Equal(SortingLayer.GAMEPLAY, Layer(Hangar.upgrade));
        Assert.True(MenuKit.Shown(Holder.stepTutorialLevel3[1]));

        Tutorial.CheckTutorialLevel4();                   // the free gold upgrade
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialLevel4", 0));
        // The hangar's bottom bar is hidden under the upgrade screen, so the screen's own BACK is lifted.
        var back = UIUpgradeControl.instance!.btnBack;
        Assert.Equal(SortingLayer.TUTORIAL, Layer(back));

        // With the "back to battle" step up, the back button may close the upgrade screen even under the overlay.
        MenuKit.Tap(game, back);
        Assert.False(MenuKit.Shown(Hangar.LastUpgradeCanvas));
        Assert.Equal(SortingLayer.SETTING, Layer(back));
        Assert.Equal(SortingLayer.TUTORIAL, Layer(Hangar.fight));
        // Traced: step 1 at the hangar's start, 2 at the upgrade tap, 3 at the direct check that
        // stands for the free upgrade, 4 at the back button.
        Assert.Equal(4, Tutorial.stepLevel4);
    }

    [Fact]
    public void The_missile_step_saves_the_item_tutorial_and_closes_the_item_upgrade_panel()
    {
        using var game = OpenHangar(2);
        var panel = new GameObject("UpgradeItem");
        // The test puts its own bare panel in the singleton, so the object the tutorial closes can
        // be watched directly.
        UIUpgradeItem.instance = panel.AddComponent<UIUpgradeItem>();
        Tutorial.isTutorialLevel3 = true;
        Holder.GetObjectTutorial();
        // Jumps over the first three steps: the next check then performs the fourth, which is
        // index 3 in the holder's arrays.
        Tutorial.stepLevel3 = 3;
        Tutorial.CheckTutorialLevel3();
        Assert.False(panel.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialLevel3", 0));
        // The holder's array names run one behind the controller's: stepTutorialLevel2 belongs to
        // CheckTutorialLevel3, and stepTutorialLevel3 to CheckTutorialLevel4.
        Assert.True(MenuKit.Shown(Holder.stepTutorialLevel2[3]));
        Assert.Equal(Tutorial.strTutUpgradeItem4, Holder.txtUpgradeItem[3]!.text);
    }

    [Fact]
    public void Only_one_holder_lives_across_scene_loads()
    {
        // Five completed levels make no tutorial due, so no running step interferes with the scene
        // loads.
        using var game = OpenHangar(5);
        // The references are taken before the loads; reading the properties only afterwards would
        // compare the singletons with themselves.
        var holder = Holder;
        var tutorial = Tutorial;
        SceneManager.LoadScene("SelectLevel");
        game.Frames(3);
        SceneManager.LoadScene("Menu");
        game.Frames(3);
        Assert.Same(holder, Holder);
        Assert.Same(tutorial, Tutorial);
        // Passing true includes inactive objects, so a duplicate that was merely switched off
        // instead of destroyed would be counted too.
        Assert.Single(EngineObject.FindObjectsOfType<UITutorialController>(true));
    }
}
