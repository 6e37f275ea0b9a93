using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Hud;

/// <summary>Leaving a paused battle through the energy shortfall of its retry.</summary>
public class LeaveBattleTests
{
    [Fact]
    public void Closing_the_not_enough_offer_of_a_paused_retry_leaves_a_hangar_that_runs_and_keeps_the_battle_gold()
    {
        // Exactly the energy of level 2: the battle takes it all, so its retry is short.
        using var game = MenuKit.Open("SelectLevel", () =>
        {
            Constants.SetLevelCompleted(1);
            Constants.SetGold(100);
        });
        game.Frames(60);
        var map = SelectLevelControl.instance!;
        MenuKit.Tap(game, map.levelPos[1]!.GetComponent<Button>());
        Wallet.SetEnergy(LoadJsonQuest.instance!.quest.energy);
        MenuKit.Tap(game, map.btnFight);
        MenuKit.Reach(game, "GamePlay");
        Assert.Equal(0, Constants.energyToPlay.Value);
        Constants.AddCoin(250);                     // gold picked up in the battle, as the coin pick-up adds it
        Constants.currentCoin.Value += 250;

        var hud = GamePlayEventListener.instance!;
        HudKit.Tap(game, GameObject.Find("Pause")!.GetComponent<Button>()!);
        var pause = hud.pausePanel!.GetComponent<PauseControll>()!;
        MenuKit.Tap(game, pause.retry);
        Assert.True(MenuKit.Shown(hud.popupNotEnough));
        MenuKit.Tap(game, hud.okPopupNotEnough);
        var offer = SocialController.instance!.panelEnoughRecommend!;
        Assert.True(MenuKit.Shown(offer));
        MenuKit.Tap(game, offer.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        MenuKit.Reach(game, "Menu");

        Assert.Equal(1f, Time.timeScale);
        Assert.False(Constants.isGamePaused);
        Assert.Equal(350, Constants.GetGold());
        MenuKit.Tap(game, MenuEventListener.instance!.fight);
        MenuKit.Reach(game, "SelectLevel");
    }
}
