/*
 * Checks the pop-ups that point the player to more energy or to a new plane: RecommendControl in
 * the hangar, SocialController's not-enough offer on the level map, and the NewPlanePromotion
 * banner. Open and ShortOfEnergy walk the same taps a player would and return the control under
 * test. The video tests then read the watch counters or the wallet, because the kind of reward,
 * held in Constants.TypeTabTop for the recommendation, decides what is counted.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

public class RecommendTests
{
    /// <summary>The hangar's energy "+": the only control that opens the recommendation pop-up.</summary>
    static RecommendControl Open(TestGame game)
    {
        MenuKit.Tap(game, MenuEventListener.instance!.energyBtn);
        game.Frames(2);
        Assert.True(MenuKit.Shown(MenuEventListener.instance!.popupRecommend), "the energy button did not open the pop-up");
        return RecommendControl.instance!;
    }

    [Theory]
    [InlineData("")]
    [InlineData("gold")]
    [InlineData("crystal")]
    public void The_video_button_only_counts_one_watched_energy_video(string listFirst)
    {
        using var game = OfferKit.Hangar();
        var hangar = MenuEventListener.instance!;
        // The empty case opens the pop-up straight away; the others first open the gold or crystal
        // list and close it with Escape, with 30 frames each for the list to come and go.
        if (listFirst != "")
        {
            // A money list opened and closed before leaves its kind behind; the pop-up is still about energy.
            MenuKit.Tap(game, listFirst == "gold" ? hangar.coinBtn : hangar.crystalBtn);
            game.Frames(30);
            game.PressKey(KeyCode.Escape);
            game.Frames(30);
        }
        var control = Open(game);
        MenuKit.Tap(game, control.btnVideo);
        // The three counters are checked together, so a video counted under a kind left over from
        // the earlier list would show up twice: energy at 0 and another counter at 1.
        Assert.Equal(1, Constants.GetWatchEnergy());
        Assert.Equal(0, Constants.GetWatchGold());
        Assert.Equal(0, Constants.GetWatchCrystal());
        Assert.True(MenuKit.Shown(control.popup));
    }

    // No control opens the pop-up for gold, crystals or a shortfall (the hangar passes energy only); the counting
    // of those kinds is the component's own rule.
    [Theory]
    [InlineData(RewardedAdsType.GOLD, 0, 1, 0)]
    [InlineData(RewardedAdsType.CRYSTAL, 0, 0, 1)]
    [InlineData(RewardedAdsType.ENERGY_ENOUGH, 0, 0, 0)]
    public void The_video_of_another_kind_counts_that_kind_alone(RewardedAdsType type, int energy, int gold, int crystal)
    {
        using var game = OfferKit.Hangar();
        // The kind is set before OpenVideo, which picks its counter by it. ENERGY_ENOUGH has no
        // counter here, so all three stay at 0.
        Constants.TypeTabTop = type;
        // A bare component is enough, with no pop-up or buttons attached: the counting does not
        // depend on them.
        new GameObject("Recommend").AddComponent<RecommendControl>().OpenVideo();
        Assert.Equal(energy, Constants.GetWatchEnergy());
        Assert.Equal(gold, Constants.GetWatchGold());
        Assert.Equal(crystal, Constants.GetWatchCrystal());
    }

    [Fact]
    public void The_shop_button_leaves_the_hangar_for_the_shop_and_closes_the_pop_up()
    {
        using var game = OfferKit.Hangar();
        var control = Open(game);
        // The position of the energy list is already set once the pop-up is open, before the shop
        // button is tapped.
        Assert.Equal(RecommendControl.ENERGY_LIST_POSITION, control.posContentEnergy);
        MenuKit.Tap(game, control.btnShop);
        var hangar = MenuEventListener.instance!;
        Assert.False(MenuKit.Shown(control.popup));
        Assert.True(MenuKit.Shown(hangar.itemCanvas));
        Assert.False(MenuKit.Shown(hangar.showCanvas));
        Assert.True(hangar.isShopClick);
        Assert.True(hangar.isShowPopupItem);
    }

    [Fact]
    public void The_energy_invite_shows_the_gift_taken_message_once_the_reward_is_taken()
    {
        // InviteEnergy at 1 marks the invite reward as taken, so the tap must end in a message and
        // not in a new invitation.
        using var game = OfferKit.Hangar(() => PlayerPrefs.SetInt("InviteEnergy", 1));
        var control = Open(game);
        MenuKit.Tap(game, control.popup!.GetComponentsInChildren<Button>().First(b => b.name == "Invite"));
        game.Frames(2);
        // The shop is not on the screen, so the message comes where the player sees it.
        Assert.Equal("You received this energy gift !", OfferKit.Toast);
        // The loading panel must not be left up, since no answer will come to take it away.
        Assert.False(MenuKit.Shown(SocialController.instance!.panelLoading));
    }

    /// <summary>Level 2 chosen on the map with no energy: the notice, then its OK opens the not-enough offer.</summary>
    static SocialController ShortOfEnergy(TestGame game)
    {
        var map = SelectLevelControl.instance!;
        // levelPos counts from 0, so index 1 is level 2, which the callers open by storing level 1
        // as completed.
        MenuKit.Tap(game, map.levelPos[1]!.GetComponent<Button>());
        MenuKit.Tap(game, map.btnFight);
        MenuKit.Tap(game, map.okNotEnough);
        var social = SocialController.instance!;
        Assert.True(MenuKit.Shown(social.panelEnoughRecommend), "the not-enough offer did not open");
        return social;
    }

    [Fact]
    public void The_reward_pop_up_pays_the_recorded_energy_shortfall()
    {
        using var game = MenuKit.Open("SelectLevel", () => { Constants.SetLevelCompleted(1); Constants.SetEnergy(0); Constants.SetGold(5); Constants.SetCrystal(3); });
        var social = ShortOfEnergy(game);
        // Read before the video, as the amount the reward has to match. Energy starts at 0, so
        // after the payout the stored energy equals the shortfall itself.
        int shortfall = social.energyEnough;
        Assert.InRange(shortfall, 1, 14); // a small shortfall: the offer is a video
        MenuKit.Tap(game, social.btnVideo!.GetComponent<Button>());
        Assert.False(MenuKit.Shown(social.panelEnoughRecommend));
        Assert.True(game.RunUntil(() => MenuKit.Shown(social.popupReward), 30), "the reward never came after the video");
        MenuKit.Tap(game, social.popupReward!.GetComponentsInChildren<Button>().First(b => b.name == "Ok"));
        Assert.Equal(shortfall, Constants.GetEnergy());
        // Gold and crystals start at different amounts, 5 and 3, so a reward paid in the wrong
        // currency, or a swap of the two, would be noticed.
        Assert.Equal((5, 3), (Constants.GetGold(), Constants.GetCrystal()));
        Assert.Equal(shortfall.ToString(System.Globalization.CultureInfo.InvariantCulture), SelectLevelControl.instance!.textEnergy!.text);
        Assert.False(social.popupReward.activeSelf);
    }

    [Fact]
    public void With_no_video_to_be_had_the_offer_s_video_button_says_so_and_pays_nothing()
    {
        using var game = MenuKit.Open("SelectLevel", () => { Constants.SetLevelCompleted(1); Constants.SetEnergy(0); });
        // Switched off after the scene is open and before the offer is reached, so the taps are
        // the same as in the paid case and only the missing video differs.
        Advertising.Local!.rewardedReady = false;
        var social = ShortOfEnergy(game);
        MenuKit.Tap(game, social.btnVideo!.GetComponent<Button>());
        // As long as the paid case allows for its reward, so a reward that came anyway would be
        // seen.
        game.Frames(30);
        Assert.Equal(SocialController.CONNECTION_ERROR, OfferKit.Toast);
        Assert.False(MenuKit.Shown(social.popupReward));
        Assert.Equal(0, Constants.GetEnergy());
    }

    /// <summary>
    /// The search includes inactive objects, so the banner is also found while it is hidden.
    /// </summary>
    static NewPlanePromotion Banner => MenuEventListener.instance!.LastCanvas!.GetComponentInChildren<NewPlanePromotion>(true)!;

    [Theory]
    [InlineData(false, true, 11)]
    [InlineData(true, false, 12)]
    public void With_one_premium_plane_owned_the_banner_always_promotes_the_other_one(bool phoenix, bool dark, int promoted)
    {
        // Indexes 10 and 11 hold planes 11 and 12: owning 11 must promote 12, and owning 12 must
        // promote 11.
        using var game = OfferKit.Hangar(() => { Constants.SetLockPlane(10, phoenix ? 1 : 0); Constants.SetLockPlane(11, dark ? 1 : 0); });
        var hangar = MenuEventListener.instance!;
        var promo = Banner;
        // A choice that ignored the owned plane could be right once by luck, so the hangar is left
        // for the shop and returned to eight times.
        for (int i = 0; i < 8; i++)
        {
            // The banner lies on the hangar's main view: each return to it chooses again.
            Assert.True(MenuKit.Shown(promo.gameObject));
            Assert.Equal(promoted, promo.showingPlaneId);
            Assert.Equal("offer/banner_" + promoted, promo.renderer!.sprite!.name);
            MenuKit.Tap(game, hangar.itemShop);
            Assert.False(MenuKit.Shown(promo.gameObject));
            game.PressKey(KeyCode.Escape);
            game.Frames(2);
        }
        MenuKit.Tap(game, promo.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.False(MenuKit.Shown(promo.gameObject));
    }

    [Fact]
    public void Tapping_the_banner_shows_its_plane_in_the_hangar()
    {
        using var game = OfferKit.Hangar();
        var promo = Banner;
        // With neither premium plane owned the banner may show either one, so its choice is read
        // first and the carousel is checked against it.
        int plane = promo.showingPlaneId;
        Assert.Contains(plane, new[] { NewPlanePromotion.PHOENIX, NewPlanePromotion.DARK_BUSTER });
        MenuKit.Tap(game, promo);
        var carousel = MenuEventListener.instance!.planeScroller!;
        // The hangar scrolls to the plane over several frames; currentPlane is compared once that
        // movement has stopped.
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        Assert.Equal(plane, Constants.currentPlane.Value);
        Assert.False(MenuKit.Shown(promo.gameObject));
    }

    [Fact]
    public void A_banner_without_its_sprites_hides_itself()
    {
        using var game = OfferKit.Hangar();
        var banner = new GameObject("Banner");
        // The object is inactive while the component is added, so the component's start-up runs at
        // SetActive(true), where the missing sprites make it switch the object off again. A
        // showingPlaneId of 0 means no plane was chosen.
        banner.SetActive(false);
        var promo = banner.AddComponent<NewPlanePromotion>();
        banner.SetActive(true);
        Assert.False(banner.activeSelf);
        Assert.Equal(0, promo.showingPlaneId);
    }
}
