using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.PlayThrough;

/// <summary>
/// Every panel and pop-up of the hangar, the level map, the battle HUD and the result screens, with the
/// controls that open it, pressed in the real scene. A step is a button named by the end of its place in the
/// scene ("BottomBar/Box"), or a way a battle ends (<see cref="Steps.WIN"/>, <see cref="Steps.LOSE"/>).
/// </summary>
public class PanelTableTests
{
    public static TheoryData<string, string, string> Panels() => new()
    {
        // the hangar
        { "Menu", "Achievements", "AchievementPanel" },
        { "Menu", "LastCanvas/Info", "PanelInfo" },
        { "Menu", "LastCanvas/Info > Missile/Upgrade", "PanelUpgradeItem" },
        { "Menu", "LastCanvas/Setting", "PanelSetting" },
        { "Menu", "LastCanvas/Setting > LoadSaved", "PopupLoadSaved" },
        { "Menu", "LastCanvas/Rank", "PanelUpgradeRank" },
        { "Menu", "LastCanvas/Rank > BuyCard", "BoxPanel" },
        { "Menu", "BtnOnlineGift", "PanelOnlineGift" },
        { "Menu", "DailyMissions", "PanelQuestDaily" },
        { "Menu", "LastCanvas/DailyOffer", "DailyOfferPanel" },
        { "Menu", "LastCanvas/LoginBonus", "DailyRewardPanel" },
        { "Menu", "BottomBar/Box", "BoxPanel" },
        { "Menu", "BottomBar/Box > Open", "PanelReward" },
        { "Menu", "BottomBar/Market", "MarketPanel" },
        { "Menu", "BottomBar/SpinWheel", "Dialogs/SpinWheel" },
        { "Menu", "BottomBar/Back", "QuitPanel" },
        { "Menu", "BottomBar/ItemShop", "ItemCanvas" },
        { "Menu", "BottomBar/ItemShop > ItemBtn", "ListItem/Sheet" },
        { "Menu", "BottomBar/ItemShop > GoldBtn", "ListGold/Sheet" },
        { "Menu", "BottomBar/ItemShop > CrystalBtn", "ListCrystal/Sheet" },
        { "Menu", "BottomBar/ItemShop > ComboBtn", "ListCombo/Sheet" },
        { "Menu", "BottomBar/ItemShop > ItemBtn > Row0/Buy", "ItemCanvas/Popups/PopupNotEnough" },
        { "Menu", "LastCanvas/Upgrade", "LastUpgradeCanvas" },
        { "Menu", "Energy/Plus", "PopupRecommend" },
        { "Menu", "Energy/Plus > BuyEnergy", "Dialogs/PopupNotEnough" },
        { "Menu", "LastCanvas/CaptureScreen", "PanelShareShootScreen" },
        // plane 6, five planes on: its unlock question, and the notice its unlock gives
        { "Menu", "SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > BuyBtn/BuyPlane", "PopupUnlockPlane" },
        { "Menu", "SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > SlideCanvas/Next > BuyBtn/BuyPlane > PopupUnlockPlane/Box/Yes", "PopupNotiLock" },
        // the level map
        { "SelectLevel", "Level1", "PanelLevelSelected" },
        { "SelectLevel", "TopCanvas/Setting", "PanelSetting" },
        { "SelectLevel", "TopCanvas/Achievements", "PanelAchievement" },
        { "SelectLevel", "TopCanvas/Share", "PanelChoseShareFeed" },
        { "SelectLevel", "Level2 > PanelLevelSelected/Box/Fight", "Dialogs/PopupNotEnough" },
        { "SelectLevel", "Level2 > PanelLevelSelected/Box/Fight > PopupNotEnough/Box/Ok", "PanelEnoughRecommend" },
        // the battle
        { "GamePlay", "HudCanvas/Pause", "PausePanel" },
        { "GamePlay", "HudCanvas/Pause > PausePanel/Card/Quit", "PausePanel/Card/QuitPanel" },
        { "GamePlay", "HudCanvas/Pause > PausePanel/Card/Retry", "PopupNotEnough" },
        { "GamePlay", "Missile", "PopupEnoughItem" },
        { "GamePlay", Steps.LOSE, "SaveMePanel" },
        // the result screens
        { "GamePlay", Steps.WIN, "WinResult" },
        { "GamePlay", Steps.WIN + " > ShareX2", "PanelShareShootScreen" },
        { "GamePlay", Steps.LOSE + " > NoSave", "LoseResult" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_opens_from_its_control(string screen, string controls, string panel)
    {
        using var game = Open(screen);
        var steps = controls.Split(" > ");
        for (int i = 0; i < steps.Length; i++)
        {
            if (i == steps.Length - 1) Assert.False(Steps.Shown(panel), panel + " was open before its control was pressed");
            Assert.True(Steps.Press(game, steps[i]), "no " + steps[i] + " to press on the way to " + panel + " (pressable: "
                + string.Join(", ", Crawler.Pressable().Select(p => p.id)) + ")");
            Steps.Settle(game);
        }
        Assert.True(Steps.Shown(panel), panel + " did not open from " + controls + "; the screen shows " + Crawler.Signature());
    }

    /// <summary>The screen the row starts on, reached the player's way; the battle is level 2 with its energy spent.</summary>
    static TestGame Open(string screen)
    {
        var game = MenuKit.OpenFromStart(() => Constants.SetLevelCompleted(1));
        game.Frames(4 * 60); // the card gift's toast has come and gone
        if (screen == MenuScene.NAME) return game;
        MenuKit.Tap(game, MenuEventListener.instance!.fight);
        MenuKit.Reach(game, SelectLevelScene.NAME);
        game.Frames(70); // the map takes Back and its buttons after its first second
        if (screen == SelectLevelScene.NAME)
        {
            Constants.energyToPlay.Value = 0; // Fight on level 2 then finds too little energy
            return game;
        }
        Assert.True(Steps.Press(game, "Level2"));
        Steps.Settle(game);
        Constants.energyToPlay.Value = LoadJsonQuest.instance!.quest.energy; // exactly one battle's worth
        Constants.SetRocket(0);
        Constants.totalRocketClick.Value = 0;
        Assert.True(Steps.Press(game, "PanelLevelSelected/Box/Fight"));
        MenuKit.Reach(game, StringManager.SCENE_GAMEPLAY);
        game.Frames(6 * 60); // the quest intro has shown and gone
        return game;
    }
}
