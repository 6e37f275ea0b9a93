/*
 * Builds the achievements, daily-mission and quest-intro UI in code and hands the finished widgets
 * to the components that run them. Each public method takes a canvas; both achievement entry
 * points share AchievementPanel, and the hangar and map buttons are made by Launcher. A panel is
 * built before its button, because the button's click handler captures the panel it opens. The
 * class keeps no state: references go into controllers such as ArchiementControl and DailyMission,
 * or back to the caller. Many widgets start hidden or blank and wait for those owners to fill
 * them.
 */
namespace Nimbral;

/// <summary>
/// The achievements panel, the daily-mission panel with its reward pop-up, the buttons that open them,
/// and the battle's quest lines with the ready banner.
/// </summary>
public static class ProgressScreens
{
    /// <summary>Rows of the achievements list; the shipped table has fifteen.</summary>
    public const int ACHIEVEMENT_ROWS = 15;
    /// <summary>Quest lines of the battle intro.</summary>
    public const int QUEST_LINES = 4;
    /// <summary>
    /// Vertical pitch of the achievement rows. A row is drawn ROW_H - 10 = 86 high, which leaves a
    /// gap of 10.
    /// </summary>
    const float ROW_H = 96;

    /// <summary>The hangar's achievements panel, with its button beside the settings.</summary>
    public static GameObject HangarAchievements(Canvas dialogs)
    {
        var panel = AchievementPanel(dialogs, "AchievementPanel");
        AchievementLauncher(dialogs, "LastCanvas", panel);
        return panel;
    }

    /// <summary>The level map's achievements panel, with its button and the badge the map keeps itself.</summary>
    public static (GameObject panel, GameObject badge, Text count) MapAchievements(Canvas dialogs)
    {
        var panel = AchievementPanel(dialogs, "PanelAchievement");
        // Unlike the hangar's button, this one gets no AchievementLauncherBadge, so the caller has
        // to fill and show the badge.
        var (_, badge, count) = Launcher(dialogs, "TopCanvas", "Achievements", "FEATS", -196, panel, ProgressSprites.MEDAL);
        return (panel, badge, count);
    }

    /// <summary>The hangar's daily-mission panel and the controller that builds today's list.</summary>
    public static GameObject HangarDailyMissions(Canvas dialogs)
    {
        var panel = DailyMissionPanel(dialogs);
        // The offset of -272 keeps this button 76 clear of the achievements one at -196, which
        // shares LastCanvas.
        var (_, badge, count) = Launcher(dialogs, "LastCanvas", "DailyMissions", "DAILY", -272, panel, ProgressSprites.MISSION);
        // The controller gets an object of its own in the dialogs' scene, so it doesn't depend on
        // the panel being open.
        dialogs.gameObject.scene.Create("DailyMissionController").Add<DailyMissionController>(c => { c.notificationBG = badge; c.notiText = count; });
        return panel;
    }

    static GameObject AchievementPanel(Canvas canvas, string name)
    {
        var (root, box) = MenuBuild.Dialog(canvas, name, "ACHIEVEMENTS", 500, 800, close: false);
        var close = box.Button("Close", UIPalette.BUTTON_SPRITE, "X", anchor: Anchor.TopRight, x: -4, y: -4, w: 52, h: 52, size: 26, color: MenuBuild.Red);
        var wallet = box.Panel("Crystals", Anchor.Top, 0, -100, 200, 44, color: new Color(0.05f, 0.07f, 0.16f, 0.9f));
        wallet.Image("Icon", MenuSprites.CRYSTAL, Anchor.Left, 6, 0, 38, 38);
        var crystals = MenuBuild.Outlined(wallet.Label("Value", Anchor.Center, 18, 0, 130, 36, size: 24, text: "0", color: MenuBuild.Crystal));
        // The content height is 15 * 96 + 8 = 1448, so it follows ACHIEVEMENT_ROWS and ROW_H
        // without further changes here.
        var view = box.ScrollView("List", Anchor.Stretch, 0, -70, -30, -170, contentH: ACHIEVEMENT_ROWS * ROW_H + 8);
        view.horizontal = false;
        var rows = new AchievementRow[ACHIEVEMENT_ROWS];
        for (int i = 0; i < ACHIEVEMENT_ROWS; i++) rows[i] = AchievementRowAt(view.content!, i);
        // Created after the list, so it draws on top of it. Both images ignore raycasts; otherwise
        // the burst would swallow taps meant for the Claim buttons beneath.
        var fx = box.Image("FxCrystal", ProgressSprites.BURST, Anchor.Center, 0, 0, 220, 220);
        fx.raycastTarget = false;
        fx.transform.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Center, 0, 0, 110, 110).raycastTarget = false;
        fx.gameObject.Add<BriefShow>(b => { b.seconds = 0.9f; b.swell = true; });
        fx.gameObject.SetActive(false);
        root.Add<ArchiementControl>(a =>
        {
            // These arrays are parallel: index i in each belongs to row i. ArchiementControl never
            // sees the AchievementRow records, so filtering or reordering one array would mix
            // widgets of different achievements.
            a.complete = rows.Select(r => (GameObject?)r.complete).ToArray();
            a.txtContent = rows.Select(r => (Text?)r.name).ToArray();
            a.txtProgress = rows.Select(r => (Text?)r.progress).ToArray();
            a.txtReward = rows.Select(r => (Text?)r.reward).ToArray();
            a.claim = rows.Select(r => (Button?)r.claim).ToArray();
            a.btnClose = close; a.txtCrystal = crystals; a.fxCrystal = fx.gameObject;
        });
        // The balance is fresh each time the panel opens; claims rewrite it.
        root.Add<WalletCrystalText>(w => w.text = crystals);
        return root;
    }

    sealed record AchievementRow(Text name, Text reward, Text progress, Button claim, GameObject complete);

    static AchievementRow AchievementRowAt(RectTransform content, int i)
    {
        // Rows are placed by hand, with no layout group: y works out as -52 - 96 * i, so row 0 is
        // at -52, row 1 at -148 and row 14 at -1396.
        var row = content.Panel("Row" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top, 0, -8 - i * ROW_H - ROW_H / 2 + 4, 440, ROW_H - 10,
            color: new Color(0.16f, 0.22f, 0.42f, 1f));
        row.Image("Medal", ProgressSprites.MEDAL, Anchor.Left, 12, 0, 62, 62).raycastTarget = false;
        var name = row.Label("Name", Anchor.TopLeft, 86, -8, 230, 36, size: 22, text: "", align: TextAnchor.MiddleLeft);
        row.Image("Crystal", MenuSprites.CRYSTAL, Anchor.BottomLeft, 86, 10, 26, 26).raycastTarget = false;
        var reward = row.Label("Reward", Anchor.BottomLeft, 118, 8, 190, 30, size: 20, text: "", color: MenuBuild.Crystal, align: TextAnchor.MiddleLeft);
        var progress = MenuBuild.Outlined(row.Label("Progress", Anchor.Right, -14, 0, 100, 40, size: 24, text: "0/0", align: TextAnchor.MiddleRight));
        // Progress, Claim and Complete share the row's right end. Claim and Complete start
        // inactive, which leaves the progress text uncovered.
        var claim = row.Button("Claim", text: "CLAIM", anchor: Anchor.Right, x: -10, y: 0, w: 104, h: 54, size: 22, color: UIPalette.Green);
        claim.gameObject.SetActive(false);
        var complete = row.Image("Complete", ProgressSprites.DONE, Anchor.Right, -30, 0, 60, 60);
        complete.raycastTarget = false;
        complete.gameObject.SetActive(false);
        return new AchievementRow(name, reward, progress, claim, complete.gameObject);
    }

    static GameObject DailyMissionPanel(Canvas canvas)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelQuestDaily", "DAILY MISSIONS", 500, 760);
        box.Label("Hint", Anchor.Top, 0, -92, 440, 30, size: 20, text: "Complete every mission for the day's reward", color: UIPalette.Muted);
        // The row count follows MAX_MISSIONS, but the box stays 760 high and doesn't scroll. At 92
        // per row, a larger maximum would push rows down into the reward strip.
        var rows = new DailyMissionItem?[DailyMissionController.MAX_MISSIONS];
        for (int j = 0; j < rows.Length; j++) rows[j] = MissionRow(box, j);
        var prize = box.Panel("Prize", Anchor.Bottom, 0, 126, 440, 70, color: new Color(0.05f, 0.07f, 0.16f, 0.9f));
        prize.Label("Caption", Anchor.Left, 14, 0, 110, 40, size: 20, text: "REWARD", color: UIPalette.Gold, align: TextAnchor.MiddleLeft);
        var (gold, crystal) = Amounts(prize, 40, 0);
        prize.gameObject.Add<DailyMissionReward>(r => { r.goldText = gold; r.crystalText = crystal; });
        var claim = box.Button("Claim", text: "CLAIM", anchor: Anchor.Bottom, y: 46, w: 220, h: 72, size: 32, color: UIPalette.Green);
        claim.gameObject.SetActive(false);
        var reward = RewardPopup(root);
        root.Add<DailyMission>(d => { d.missionItemList = rows; d.claimButton = claim; d.missionReward = reward; });
        return root;
    }

    static DailyMissionItem MissionRow(Image box, int j)
    {
        var row = box.Panel("Mission" + (j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top, 0, -160 - j * 92, 440, 80,
            color: new Color(0.16f, 0.22f, 0.42f, 1f));
        var icon = row.Image("Icon", ProgressSprites.MISSION, Anchor.Left, 12, 0, 56, 56);
        icon.raycastTarget = false;
        var name = row.Label("Name", Anchor.Left, 80, 0, 250, 60, size: 22, text: "", align: TextAnchor.MiddleLeft);
        var progress = MenuBuild.Outlined(row.Label("Progress", Anchor.Right, -16, 0, 110, 40, size: 24, text: "0/0", color: UIPalette.Cyan, align: TextAnchor.MiddleRight));
        var done = row.Image("Complete", ProgressSprites.DONE, Anchor.Right, -24, 0, 56, 56);
        done.raycastTarget = false;
        done.gameObject.SetActive(false);
        row.gameObject.SetActive(false);
        return row.gameObject.Add<DailyMissionItem>(m => { m.name = name; m.progress = progress; m.Complete = done; m.icon = icon; });
    }

    /// <summary>
    /// Places coin, gold text, crystal and crystal text at -70, -10, +80 and +140 from x. The group
    /// isn't centred on x, so callers shift it: the strip passes 40 and gets -30, 30, 120 and 180,
    /// which clears its caption.
    /// </summary>
    static (Text gold, Text crystal) Amounts(Component parent, float x, float y)
    {
        parent.Image("Gold", MenuSprites.COIN, Anchor.Center, x - 70, y, 40, 40).raycastTarget = false;
        var gold = MenuBuild.Outlined(parent.Label("GoldText", Anchor.Center, x - 10, y, 80, 40, size: 26, text: "0", color: UIPalette.Gold, align: TextAnchor.MiddleLeft));
        parent.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Center, x + 80, y, 40, 40).raycastTarget = false;
        var crystal = MenuBuild.Outlined(parent.Label("CrystalText", Anchor.Center, x + 140, y, 80, 40, size: 26, text: "0", color: MenuBuild.Crystal, align: TextAnchor.MiddleLeft));
        return (gold, crystal);
    }

    static GameObject RewardPopup(GameObject panel)
    {
        // The panel root must carry an Image to serve as parent here; the ! only quiets the
        // compiler and checks nothing.
        var (root, box) = MenuBuild.Dialog(panel.GetComponent<Image>()!, "MissionReward", "REWARD!", 420, 330, close: false);
        box.Image("Burst", ProgressSprites.BURST, Anchor.Center, 0, 20, 260, 180).raycastTarget = false;
        var (gold, crystal) = Amounts(box, -20, 20);
        box.gameObject.Add<DailyMissionReward>(r => { r.goldText = gold; r.crystalText = crystal; });
        // The instance is looked up at click time because DailyMission is added to the panel only
        // after this method returns. If Live gives null, the tap does nothing.
        box.Button("Ok", text: "OK", anchor: Anchor.Bottom, y: 40, w: 180, h: 64, color: UIPalette.Green,
            onClick: () => DailyMission.instance.Live()?.ClosePanelAfterReceived());
        return root;
    }

    static void AchievementLauncher(Canvas dialogs, string host, GameObject panel)
    {
        var (button, badge, count) = Launcher(dialogs, host, "Achievements", "FEATS", -196, panel, ProgressSprites.MEDAL);
        // Placed on the button, not the badge: the badge starts inactive, and in Unity a component
        // on an inactive object gets no updates.
        button.gameObject.Add<AchievementLauncherBadge>(b => { b.badge = badge; b.count = count; });
    }

    /// <summary>A square button on the named canvas of the same scene that opens <paramref name="panel"/>, with a hidden count badge.</summary>
    static (Button button, GameObject badge, Text count) Launcher(Canvas dialogs, string host, string name, string caption, float y, GameObject panel, string icon)
    {
        var button = MenuBuild.SideButton(MenuBuild.SceneCanvas(dialogs, host), name, caption, true, y, icon, () =>
        {
            // Opening is refused only when a MenuEventListener exists and its isClick is true;
            // with no listener the panel opens. Reading the instance on each tap also respects a
            // listener created after the button.
            var hangar = MenuEventListener.instance;
            if (!(hangar && hangar!.isClick)) panel.SetActive(true);
        });
        var badge = button.transform.Image("Badge", MenuSprites.BADGE, Anchor.TopRight, 4, 4, 28, 28, MenuBuild.Red);
        var count = badge.Label("Count", Anchor.Stretch, size: 16, text: "0");
        // Whoever receives the badge must both set the count text and activate this object.
        badge.gameObject.SetActive(false);
        return (button, badge.gameObject, count);
    }

    /// <summary>The battle's quest panel with up to four lines and the ready banner, laid out hidden.</summary>
    public static QuestIntroParts QuestIntro(Canvas canvas)
    {
        var panel = canvas.Panel("LineTextQuest", Anchor.Center, 0, 140, 460, 290, color: UIPalette.Panel);
        panel.raycastTarget = false; // a notice, not a pop-up: the battle goes on under it
        MenuBuild.Outlined(panel.Label("Title", Anchor.Top, 0, -16, 400, 48, size: 34, text: "QUESTS", color: UIPalette.Gold));
        var lines = new GameObject?[QUEST_LINES];
        var texts = new Text?[QUEST_LINES];
        for (int i = 0; i < QUEST_LINES; i++)
        {
            // The four lines sit at -86, -136, -186 and -236. A fifth, at -286, wouldn't fit in a
            // panel 290 high, so raising QUEST_LINES needs a taller panel.
            var line = panel.Rect("Line" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top, 0, -86 - i * 50, 420, 44);
            line.Image("Star", MenuSprites.STAR, Anchor.Left, 0, 0, 34, 34).raycastTarget = false;
            texts[i] = line.Label("Text", Anchor.Left, 44, 0, 376, 44, size: 22, text: "", align: TextAnchor.MiddleLeft);
            // Text and line are switched off separately, so showing a quest takes two activations:
            // a text activated under a hidden line stays invisible.
            texts[i]!.gameObject.SetActive(false);
            line.gameObject.SetActive(false);
            lines[i] = line.gameObject;
        }
        // The level-1 tutorial's first hint holds the game while the panel would still show.
        panel.gameObject.Add<BriefShow>(b => { b.seconds = 3f; b.goesWhenHeld = true; });
        panel.gameObject.SetActive(false);
        // The banner is a sibling of the quest panel, not its child, so it can show after the
        // panel has gone.
        var ready = canvas.Rect("Ready", Anchor.Center, 0, -120, 420, 110);
        MenuBuild.Outlined(ready.Label("Text", Anchor.Stretch, size: 64, text: "READY!", color: UIPalette.Gold));
        ready.gameObject.Add<BriefShow>(b => { b.seconds = 2f; b.swell = true; });
        ready.gameObject.SetActive(false);
        return new QuestIntroParts(panel.gameObject, lines, texts, ready.gameObject);
    }
}

/// <summary>The parts of the battle's quest intro that the quest controller shows.</summary>
public sealed record QuestIntroParts(GameObject panel, GameObject?[] lines, Text?[] texts, GameObject ready);
