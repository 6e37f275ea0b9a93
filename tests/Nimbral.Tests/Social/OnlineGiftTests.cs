/*
 * Checks the online gift panel of the hangar, from the stored slot to the paid reward. The six
 * slots, 0 to 5, each have a claim button and a received mark; ParaSocial counts the wait and says
 * when the current slot is ready, and ReceiveEvent shows its button and pays. Claiming only raises
 * a flag, so the move to the next slot is seen a frame later. Profile values must be set before
 * the menu opens, since they are read at load.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class OnlineGiftTests
{
    /// <summary>
    /// The panel is looked up again on each use, so it belongs to the menu now open and cannot be
    /// read before one is.
    /// </summary>
    static ReceiveEvent Panel => EngineObject.FindObjectOfType<ReceiveEvent>()!;

    [Fact]
    public void The_hangar_shows_the_marks_of_the_slots_already_received_and_no_claim_yet()
    {
        // The stored number is the slot being waited for, so 3 means that slots 0, 1 and 2 are
        // already received.
        using var game = MenuKit.Open("Menu", () => ProfileManager.Profile.giftNumberOfTimeEnCryptionSocial.Set(3));
        var panel = Panel;
        Assert.Equal([true, true, true, false, false, false], panel.bgReceived.Select(m => m!.activeSelf));
        Assert.All(panel.btGift, b => Assert.False(b!.gameObject.activeSelf));
        MenuKit.Tap(game, panel.gift);
        Assert.True(MenuKit.Shown(panel.panelOnlineGift));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 0)]   // a stored slot outside 0..5 is set back at load, so its gift is not held for good
    [InlineData(-1, 0)]
    public void A_gift_that_got_ready_while_away_appears_a_second_after_the_hangar_starts(int storedSlot, int slot)
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            ProfileManager.Profile.giftNumberOfTimeEnCryptionSocial.Set(storedSlot);
            // Ready and no longer counting: the state left behind when a gift became ready but was
            // not claimed.
            ProfileManager.Profile.sendGiftEncryptionSocial.Set(1);
            ProfileManager.Profile.processCountTimeEncrytionSocial.Set(0);
        });
        Assert.Equal(slot, ParaSocial.giftNumberOfTime);
        var claim = Panel.btGift[slot]!.gameObject;
        // The button comes after about one second; 90 frames are a second and a half, which leaves
        // some room.
        Assert.True(game.RunUntil(() => claim.activeSelf, maxFrames: 90));
    }

    [Theory]
    [InlineData(0, 3, 0, 0, "3 CRYSTALS RECEIVED !")]
    [InlineData(1, 0, 20, 0, "20 ENERGIES RECEIVED !")]
    [InlineData(2, 0, 0, 1000, "1000 GOLD RECEIVED !")]
    [InlineData(3, 3, 0, 1000, "1000 GOLD, 3 CRYSTALS RECEIVED !")]
    [InlineData(4, 0, 30, 0, "30 ENERGIES RECEIVED !")]
    [InlineData(5, 5, 30, 0, "30 ENERGIES, 5 CRYSTAL RECEIVED ")]
    public void Claiming_a_ready_slot_pays_its_reward_once_and_counts_the_gift(int slot, int crystals, int energy, int gold, string message)
    {
        // Starting amounts above zero show that the reward is added to what the player has and
        // does not replace it.
        using var game = MenuKit.Open("Menu", () => { Constants.SetGold(100); Constants.SetCrystal(10); Constants.SetEnergy(5); });
        ParaSocial.giftNumberOfTime = slot;
        // 1000 s is longer than the wait of any slot, so a single step makes the gift ready.
        ParaSocial.timeCountNow = 1000f;
        game.Step();
        var panel = Panel;
        var claim = panel.btGift[slot]!;
        Assert.True(claim.gameObject.activeSelf);
        var opened = Constants.onlineGiftOpenedToday.Value;
        MenuKit.Tap(game, panel.gift);
        MenuKit.Tap(game, claim);
        Assert.Equal((100 + gold, 10 + crystals, 5 + energy), (Constants.GetGold(), Constants.GetCrystal(), Constants.GetEnergy()));
        Assert.Equal(opened + 1, Constants.onlineGiftOpenedToday.Value);
        Assert.False(claim.gameObject.activeSelf);
        Assert.True(panel.bgReceived[slot]!.activeSelf);
        // The shop's success pop-up is not on the screen here, so the message comes as the hangar's toast.
        Assert.False(MenuKit.Shown(UIListItem.instance!.popupSuccess));
        Assert.True(MenuKit.Shown(DialogSocial.instance!.target));
        Assert.Equal(message, DialogSocial.instance.txtDialog!.text);
        // The tap paid the reward, but the countdown moves on only in its next frame: slot 5 goes
        // back to 0, others go up by one.
        game.Step();
        Assert.Equal(slot == 5 ? 0 : slot + 1, ParaSocial.giftNumberOfTime);
        Assert.True(ParaSocial.processCountTime);
    }

    [Fact]
    public void After_the_last_slot_all_marks_clear_two_seconds_later()
    {
        using var game = MenuKit.Open("Menu", () => ProfileManager.Profile.giftNumberOfTimeEnCryptionSocial.Set(5));
        ParaSocial.timeCountNow = 1000f;
        game.Step();
        var panel = Panel;
        panel.btRcveiveGift(5);
        Assert.All(panel.bgReceived, m => Assert.True(m!.activeSelf));
        // 100 frames are about 1.7 s, when the full row of marks must still be visible; 30 more
        // pass the two seconds and clear it.
        game.Frames(100);
        Assert.True(panel.bgReceived[0]!.activeSelf);
        game.Frames(30);
        Assert.All(panel.bgReceived, m => Assert.False(m!.activeSelf));
    }
}
