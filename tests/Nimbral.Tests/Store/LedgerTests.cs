using System.Globalization;
using Nimbral.Tests.Menus;
using Nimbral.Tests.PlayThrough;
using static Nimbral.InAppPurchaseController;

namespace Nimbral.Tests.Shop;

/// <summary>Gold, crystals, energy and the three item stocks, in one value.</summary>
public readonly record struct Purse(int gold, int crystal, int energy, int rockets, int shields, int supports)
{
    public static Purse Stored => new(Constants.GetGold(), Constants.GetCrystal(), Constants.GetEnergy(),
        Constants.GetRocket(), Constants.GetShield(), Constants.GetSupport());

    public static Purse InMemory => new(Constants.lastCoin.Value, Constants.lastCrystal.Value, Constants.energyToPlay.Value,
        Constants.totalRocketClick.Value, Constants.totalShieldClick.Value, Constants.totalSupportClick.Value);

    public static Purse operator +(Purse a, Purse b) => new(a.gold + b.gold, a.crystal + b.crystal, a.energy + b.energy,
        a.rockets + b.rockets, a.shields + b.shields, a.supports + b.supports);

    public static Purse Gold(int n) => new(n, 0, 0, 0, 0, 0);
    public static Purse Crystal(int n) => new(0, n, 0, 0, 0, 0);
    public static Purse Energy(int n) => new(0, 0, n, 0, 0, 0);
    public static Purse Items(int rockets, int shields, int supports) => new(0, 0, 0, rockets, shields, supports);
    public static readonly Purse None = default;
}

/// <summary>
/// The ledger: every way money moves, through its control in the hangar, with the wallet checked in memory and
/// in the profile after the action, after a second press or a repeated store answer, after a later save of the
/// in-memory wallet, and after a restart of the game on the same folder.
/// </summary>
public class LedgerTests
{
    static readonly Purse start = new(400000, 1000, 50, 5, 5, 5);
    static readonly DateTime noon = new(2026, 12, 27, 12, 0, 0);

    /// <summary>
    /// One way money moves. <c>act</c> runs the control and answers the change it expects; <c>again</c> repeats the
    /// press or the answer, which must change nothing more.
    /// </summary>
    sealed record Row(Action? setUp, Func<TestGame, Purse> act, Action<TestGame>? again = null);

    static InAppPurchaseController Iap => InAppPurchaseController.instance!;
    static MenuEventListener Hangar => MenuEventListener.instance!;

    // ---- Store products: the catalogue's 49 ids, each with what its grant adds ----

    static readonly (string item, Purse delta)[] storeGrants =
    [
        ("removeads", Purse.None), ("crystal20", Purse.Crystal(20)), ("crystal90", Purse.Crystal(90)), ("crystal210", Purse.Crystal(210)),
        ("energy1", Purse.Energy(15)), ("energy2", Purse.Energy(40)), ("energy3", Purse.Energy(100)), ("rv3darksea", Purse.None),
        ("gold1", Purse.Gold(9000)), ("gold2", Purse.Gold(20000)), ("gold3", Purse.Gold(100000)),
        ("crystal5", Purse.Crystal(35)), ("crystal6", Purse.Crystal(120)), ("crystal7", Purse.Crystal(300)),
        ("combo1", Purse.Items(20, 20, 20)), ("combo2", Purse.Gold(15000) + Purse.Crystal(150)), ("combo3", Purse.None),
        ("combo4", Purse.Gold(5000) + Purse.Crystal(50)), ("combo5", Purse.None), ("combo6", Purse.None),
        ("crystalcore", Purse.Crystal(100)), ("phoenix", Purse.None), ("darkbuster", Purse.None),
        ("treasure", Purse.Gold(10000) + Purse.Crystal(200)), ("invinible", Purse.None), ("powerup", Purse.Items(20, 20, 20)),
        ("goldmine", Purse.Gold(50000) + Purse.Items(0, 20, 0)), ("onetimepurchase", Purse.Gold(10000) + Purse.Items(10, 0, 0)),
        ("x2gold", Purse.None), ("unlock5", Purse.None), ("unlockall", Purse.None),
        ("packgold1", Purse.Gold(10000)), ("packgold2", Purse.Gold(20000)), ("packgold3", Purse.Gold(30000)),
        ("packgold4", Purse.Gold(100000)), ("packgold5", Purse.Gold(250000)), ("packgold6", Purse.Gold(500000)),
        ("gold_x5item", Purse.Gold(25000) + Purse.Items(5, 5, 5)), ("gem2", Purse.Crystal(280)), ("gem5", Purse.Crystal(870)),
        ("starfall5", Purse.None), ("deathwings3", Purse.None), ("nightmare4", Purse.None), ("thunder8", Purse.None),
        ("sharpblade2", Purse.None), ("phoenix8", Purse.None), ("dark8", Purse.None),
        ("supremebox", Purse.None), ("energy4", Purse.Energy(100 - start.energy)),
    ];

    static readonly string[] dailyItems = ["treasure", "powerup", "goldmine", "invinible"];

    static readonly List<LevelOffer> levelPacks = OfferPacks.LevelOffers();

    /// <summary>The level-offer position that sells a store product (−1: none).</summary>
    static int LevelOfferOf(string sku) => levelPacks.FindIndex(p => p.sku == sku);

    /// <summary>
    /// Buys a store product with the control of the screen that sells it: a daily offer through the hangar's deal
    /// panel, the shop's own products through its buttons, a level offer through the hangar's offer pop-up, a
    /// store plane through its buy button, the mythical box in the box panel.
    /// </summary>
    static Purse BuyFromStore(TestGame game, string sku, Purse delta)
    {
        var item = sku[OfferPacks.SKU_PREFIX.Length..];
        if (Array.IndexOf(dailyItems, item) >= 0)
        {
            Assert.True(Steps.Press(game, "LastCanvas/DailyOffer")); // the panel shows the pack the stored rotation names
            game.Frames(3);
            Assert.Equal(sku, DailyBonusOffer.instance!.dailyOfferPackage!.sku);
            Assert.True(Steps.Press(game, "DailyOfferPanel/Card/Buy"));
        }
        else if (ShopKit.BuyInShop(game, sku)) { }
        else if (LevelOfferOf(sku) >= 0) MenuKit.Tap(game, ShopKit.OpenLevelOffer(game).btnBuy);
        else if (item == "rv3darksea")
        {
            ShopKit.SelectPlane(game, MenuEventListener.STORE_PLANE_THUNDER);
            MenuKit.Tap(game, Hangar.buyPlane);
            MenuKit.Tap(game, Hangar.btnUnlock);
        }
        else if (item == "phoenix")
        {
            ShopKit.SelectPlane(game, MenuEventListener.STORE_PLANE_PHOENIX);
            MenuKit.Tap(game, Hangar.buyPlane);
        }
        else if (item == "supremebox") MenuKit.Tap(game, OpenBox(game).btnGetMythical);
        // No screen of the game sells the rest: the combos and the dark buster have no button, nothing opens the gold
        // and crystal shortfall offers, and the full energy pack is offered for a shortfall of 15 or more, which no
        // level's cost reaches. The store's answer to a purchase begun outside the game's screens.
        else Iap.BuyProductID(sku);
        game.Frames(3);
        Assert.True(game.Logged("Store: '" + sku + "' purchased"), sku + " was not bought");
        return delta;
    }

    static void SameAnswerAgain(TestGame game, string sku)
    {
        var product = ((LocalStore)Store.Service).products.WithID(sku)!;
        Iap.ProcessPurchase(new PurchaseEventArgs(product));
        game.Frames(2);
    }

    static void DailyRotationShows(string item)
    {
        var pack = OfferPacks.DailyOffers().FirstOrDefault(p => p.sku.EndsWith(item, StringComparison.Ordinal));
        // Step 1 shows the pack of "DailyOffer1"; step 0 shows the unlock-all pack.
        PlayerPrefs.SetInt("TimeSHowDaily", pack is null ? 0 : 1);
        PlayerPrefs.SetInt("DailyOffer1", pack?.id ?? 0);
    }

    // ---- The other rows: gold- and crystal-priced purchases and rewards ----

    static readonly Dictionary<string, Row> rows = BuildRows();

    static Dictionary<string, Row> BuildRows()
    {
        var r = new Dictionary<string, Row>();
        foreach (var (item, delta) in storeGrants)
        {
            var sku = OfferPacks.SKU_PREFIX + item;
            int position = LevelOfferOf(sku);
            Action? onSale = Array.IndexOf(dailyItems, item) >= 0 ? () => DailyRotationShows(item)
                : position >= 0 && !ShopKit.Sells(sku) ? () => ShopKit.OnSale(position) : null;
            r["store " + item] = new Row(onSale, g => BuyFromStore(g, sku, delta), g => SameAnswerAgain(g, sku));
        }

        // The shop's crystal prices (no discount): 3 items for 10, 12 h double gold for 35, 5000/10000/15000 gold for 40/70/100.
        r["shop 3 missiles"] = new Row(null, g => ShopRow(g, "ItemBtn", 0, Purse.Crystal(-10) + Purse.Items(3, 0, 0)));
        r["shop 3 reinforce"] = new Row(null, g => ShopRow(g, "ItemBtn", 1, Purse.Crystal(-10) + Purse.Items(0, 0, 3)));
        r["shop 3 shields"] = new Row(null, g => ShopRow(g, "ItemBtn", 2, Purse.Crystal(-10) + Purse.Items(0, 3, 0)));
        r["shop double gold"] = new Row(null, g => ShopRow(g, "ItemBtn", 3, Purse.Crystal(-35)));
        r["shop 5000 gold"] = new Row(null, g => ShopRow(g, "GoldBtn", 0, Purse.Crystal(-40) + Purse.Gold(5000)));
        r["shop 10000 gold"] = new Row(null, g => ShopRow(g, "GoldBtn", 1, Purse.Crystal(-70) + Purse.Gold(10000)));
        r["shop 15000 gold"] = new Row(null, g => ShopRow(g, "GoldBtn", 2, Purse.Crystal(-100) + Purse.Gold(15000)));
        // The packs list keeps an ended, unbought plane offer for gold.
        r["shop slot 4, plane 12 for gold"] = new Row(() => PopupOfferController.SetOfferActived(3, 2),
            g => ShopRow(g, "ComboBtn", 3, Purse.Gold(-300000)), g => ShopRowAgain(g, 3));
        r["shop slot 5, plane 11 for gold"] = new Row(() => { Constants.SetGold(250000); PopupOfferController.SetOfferActived(4, 2); },
            g => ShopRow(g, "ComboBtn", 4, Purse.Gold(-200000)), g => ShopRowAgain(g, 4));
        r["offer pack, plane 12 for gold"] = new Row(() => ShopKit.OnSale(3), g => GoldPack(g, 200000), g => GoldPackAgain(g, 3));
        r["offer pack, plane 11 for gold"] = new Row(() => ShopKit.OnSale(4), g => GoldPack(g, 300000), g => GoldPackAgain(g, 4));
        r["hangar energy for crystals"] = new Row(null, g =>
        {
            MenuKit.Tap(g, Hangar.energyBtn);
            MenuKit.Tap(g, Hangar.btnBuyEnergy);
            return Purse.Crystal(-10) + Purse.Energy(100);
        });
        r["hangar plane for gold"] = new Row(null, g => BuyPlane(g, 2, Purse.Gold(-20000)), ConfirmPrice);
        r["hangar plane for crystals"] = new Row(null, g => BuyPlane(g, 4, Purse.Crystal(-300)), ConfirmPrice);
        r["plane upgrade for gold"] = new Row(null, g => PlaneUpgrade(g, gold: true));
        r["plane upgrade for crystals"] = new Row(null, g => PlaneUpgrade(g, gold: false));
        r["missile upgrade"] = new Row(null, g => ItemUpgrade(g, 1));
        r["reinforce upgrade"] = new Row(null, g => ItemUpgrade(g, 2));
        r["shield upgrade"] = new Row(null, g => ItemUpgrade(g, 3));
        r["paid common box"] = new Row(() =>
        {
            // The free open was used an hour ago and its cooldown still runs: an open costs crystals.
            Constants.SetOpenCommonFree(1);
            BoxController.SetTimeCommonActiving(7200);
            BoxController.SetTimeCommonCurrent((int)(noon.AddHours(-1) - new DateTime(2020, 1, 1)).TotalSeconds);
        }, g => PaidBox(g));
        r["market gold slot"] = new Row(null, g => MarketBuy(g, 0), g => MarketPressAgain(g, 0));
        r["market crystal slot"] = new Row(null, g => MarketBuy(g, 3), g => MarketPressAgain(g, 3));
        r["market reset"] = new Row(null, g =>
        {
            MenuKit.Tap(g, Market(g).GetComponentsInChildren<Button>().First(b => b.name == "Reset"));
            return Purse.Crystal(-10);
        });

        // Rewards.
        r["free wheel spin"] = new Row(() => Constants.SetCountSpin(-1), Spin, g => g.Frames(30));
        r["login bonus"] = new Row(NewDay, LoginBonus, g => LoginBonusAgain(g));
        r["vip daily crystals"] = new Row(() => Constants.SetVip(1),
            g => { NewDay(); HangarAgain(g); return Purse.Crystal(100); }, HangarAgain);
        r["achievement claim"] = new Row(() => Constants.SaveAchievement1(1), Achievement, g => TapIfShown(g, ArchiementControl.instance!.claim[0]));
        r["daily missions reward"] = new Row(null, Missions, g => TapIfShown(g, DailyMission.instance!.claimButton));
        int[] giftCrystals = [3, 0, 0, 3, 0, ReceiveEvent.LAST_SLOT_CRYSTALS], giftEnergy = [0, 20, 0, 0, 30, 30], giftGold = [0, 0, 1000, 1000, 0, 0];
        for (int slot = 0; slot < 6; slot++)
        {
            int s = slot;
            r["online gift " + s.ToString(CultureInfo.InvariantCulture)] = new Row(null,
                g => Gift(g, s, new Purse(giftGold[s], giftCrystals[s], giftEnergy[s], 0, 0, 0)),
                g => TapIfShown(g, EngineObject.FindObjectOfType<ReceiveEvent>()!.btGift[s]));
        }
        // The network's repeated answer to the same invite must pay nothing more.
        r["invite reward, energy"] = new Row(null, g => Invite(g, RewardedAdsType.ENERGY, Purse.Energy(15)), g => SocialController.instance!.invite_random_done());
        r["invite reward, gold"] = new Row(null, g => Invite(g, RewardedAdsType.GOLD, Purse.Gold(500)), g => SocialController.instance!.invite_random_done());
        r["invite reward, crystals"] = new Row(null, g => Invite(g, RewardedAdsType.CRYSTAL, Purse.Crystal(5)), g => SocialController.instance!.invite_random_done());
        r["like reward"] = new Row(null, Like, g => Like(g));
        r["share reward"] = new Row(null, Share, g => Share(g));
        return r;
    }

    public static TheoryData<string> Ways => new(rows.Keys);

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_way_money_moves_is_counted_once_and_kept_over_a_save_and_a_restart(string way)
    {
        var row = rows[way];
        var game = Open(setUp: () =>
        {
            Constants.SetGold(start.gold); Constants.SetCrystal(start.crystal); Constants.SetEnergy(start.energy);
            Constants.SetRocket(start.rockets); Constants.SetShield(start.shields); Constants.SetSupport(start.supports);
            row.setUp?.Invoke();
        });
        try
        {
            var before = Purse.Stored;
            Assert.Equal(before, Purse.InMemory);
            var expected = before + row.act(game);
            Assert.Equal(expected, Purse.Stored);
            Assert.Equal(expected, Purse.InMemory);
            if (row.again is not null)
            {
                row.again(game);
                Assert.Equal(expected, Purse.Stored);
                Assert.Equal(expected, Purse.InMemory);
            }
            // A later save of the in-memory wallet, as a battle's end or a crystal purchase makes one.
            Constants.SaveCoin(); Constants.SaveCrystal(); Constants.SaveEnergy();
            Constants.SetRocket(Constants.totalRocketClick.Value); Constants.SetShield(Constants.totalShieldClick.Value); Constants.SetSupport(Constants.totalSupportClick.Value);
            Assert.Equal(expected, Purse.Stored);
            game = Restarted(game, expected);
        }
        finally
        {
            game.Dispose();
        }
    }

    // ---- Battles: payments while a battle runs, kept when it is left ----

    static readonly Dictionary<string, Func<TestGame, Purse>> battleWays = new()
    {
        ["revive for crystals"] = g =>
        {
            var offer = Hud.HudKit.ShootDown(g);
            var cost = offer.costSaveMe;
            Hud.HudKit.Tap(g, offer.save!);
            return Purse.Crystal(-cost);
        },
        ["10 missiles for crystals"] = g => TopUp(g, 1, Hud.HudKit.Hud.rocket!, Purse.Crystal(-15) + Purse.Items(10, 0, 0)),
        ["10 reinforce for crystals"] = g => TopUp(g, 2, Hud.HudKit.Hud.support!, Purse.Crystal(-25) + Purse.Items(0, 0, 10)),
        ["10 shields for crystals"] = g => TopUp(g, 3, Hud.HudKit.Hud.shield!, Purse.Crystal(-15) + Purse.Items(0, 10, 0)),
        ["retry for energy"] = g =>
        {
            var cost = LoadJsonQuest.instance!.quest.energy;
            Hud.HudKit.Tap(g, PauseButton);
            g.Step();
            Hud.HudKit.Tap(g, Hud.HudKit.Hud.pausePanel!.GetComponent<PauseControll>()!.retry!);
            Assert.True(g.RunUntil(() => GamePlayEventListener.instance && GamePlayEventListener.instance!.isActiveAndEnabled, 30));
            g.Frames(2);
            return Purse.Energy(-cost);
        },
    };

    public static TheoryData<string> BattleWays => new(battleWays.Keys);

    static Button PauseButton => GameObject.Find("Pause")!.GetComponent<Button>()!;

    /// <summary>The battles of the top-up ways start with no items left.</summary>
    static bool StartsEmpty(string way) => way.StartsWith("10 ", StringComparison.Ordinal);

    static Purse TopUp(TestGame game, int item, Component button, Purse gain)
    {
        Hud.HudKit.Tap(game, button); // an empty stock opens the top-up offer
        game.Step();
        Assert.Equal(item, Constants.buyMoreItem);
        var offer = Hud.HudKit.Find<PopupNotEnoughItem>();
        Assert.True(offer.gameObject.activeInHierarchy);
        Hud.HudKit.Tap(game, offer.GetComponentsInChildren<Button>().First(b => b.name == "Buy"));
        return gain;
    }

    /// <summary>Leaves the battle with the pause panel's quit, which saves what the battle holds in memory.</summary>
    static void LeaveBattle(TestGame game)
    {
        Hud.HudKit.Tap(game, PauseButton);
        game.Step();
        var pause = Hud.HudKit.Hud.pausePanel!.GetComponent<PauseControll>()!;
        Hud.HudKit.Tap(game, pause.quit!);
        Hud.HudKit.Tap(game, pause.yes!);
        Assert.True(game.RunUntil(() => game.SceneName == MenuScene.NAME, 30));
    }

    [Theory]
    [MemberData(nameof(BattleWays))]
    public void A_payment_in_a_battle_is_kept_when_the_battle_is_left_and_after_a_restart(string way)
    {
        int Stock(int n) => StartsEmpty(way) ? 0 : n;
        var game = Hud.HudKit.Battle(rockets: Stock(start.rockets), shields: Stock(start.shields), supports: Stock(start.supports), crystals: start.crystal, before: () =>
        {
            Constants.SetGold(start.gold); Constants.SetEnergy(start.energy);
            foreach (var key in new[] { "TutorialFirst", "TutorialOpenBox", "TutorialLevel3", "TutorialLevel4" }) PlayerPrefs.SetInt(key, 1);
            PlayerPrefs.SetString("lastLoginDay", noon.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt("isGetBonusToday", 1);
            PlayerPrefs.SetInt("loginDayInRowOffer", 1);
        });
        try
        {
            Hud.HudKit.Plane();
            Constants.energyToPlay.Value = Constants.GetEnergy();
            var before = Purse.Stored;
            Assert.Equal(before, Purse.InMemory);
            var expected = before + battleWays[way](game);
            Assert.Equal(expected, Purse.Stored);
            Assert.Equal(expected, Purse.InMemory);
            LeaveBattle(game);
            Assert.Equal(expected, Purse.Stored);
            game = Restarted(game, expected);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_level_map_fight_pays_the_energy_once_and_keeps_it_paid()
    {
        var game = MenuKit.Open("SelectLevel", () => { Constants.SetEnergy(start.energy); Constants.SetLevelCompleted(60); }, noon);
        try
        {
            game.Frames(70); // the map takes its buttons after its first second
            Assert.True(Steps.Press(game, "Level55")); // on the part of the map it opens at
            Steps.Settle(game);
            var cost = LoadJsonQuest.instance!.quest.energy;
            Assert.True(cost > 0);
            MenuKit.Tap(game, SelectLevelControl.instance!.btnFight);
            Assert.Equal(start.energy - cost, Constants.GetEnergy());
            Assert.Equal(start.energy - cost, Constants.energyToPlay.Value);
            game = Restarted(game, Purse.Stored);
            Assert.Equal(start.energy - cost, Constants.GetEnergy());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_bought_mythical_pick_waits_over_leaving_and_a_restart_and_is_taken_once()
    {
        var game = Open(setUp: null);
        var folder = game.DataFolder;
        try
        {
            MenuKit.Tap(game, OpenBox(game).btnGetMythical);
            game.Frames(3);
            Assert.True(MenuKit.Shown(BoxController.instance!.panelRewardList));
            game.PressKey(KeyCode.Escape); // Back hides the box panel with the pick untaken
            Assert.False(MenuKit.Shown(Hangar.boxPanel));
            game.DisposeKeepingFiles();

            game = Open(folder);
            var box = BoxController.instance!;
            Assert.True(MenuKit.Shown(box.panelRewardList)); // the hangar brings the pick back
            var plane4 = box.panelRewardList!.GetComponentsInChildren<Button>(true).First(b => b.name == "Plane4");
            MenuKit.Tap(game, plane4);
            MenuKit.Tap(game, box.btnAccept);
            Assert.Equal(100, Constants.GetCardCollectPlane(3));
            Assert.False(MenuKit.Shown(box.panelRewardList));
            // A stale list accepted again grants nothing. No control shows the list without a pick owed (a stale
            // view could), so it is put back on the screen here; its choice and accept are pressed.
            box.panelReward!.SetActive(true);
            box.panelRewardList.SetActive(true);
            MenuKit.Tap(game, plane4);
            MenuKit.Tap(game, box.btnAccept);
            Assert.Equal(100, Constants.GetCardCollectPlane(3));
            game.DisposeKeepingFiles();

            game = Open(folder);
            Assert.False(MenuKit.Shown(Hangar.boxPanel));
            Assert.Equal(100, Constants.GetCardCollectPlane(3));
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Restarts the game on the same folder and checks the wallet, stored and in memory, once more.</summary>
    static TestGame Restarted(TestGame game, Purse expected)
    {
        var folder = game.DataFolder;
        game.DisposeKeepingFiles();
        var again = Open(folder);
        Assert.Equal(expected, Purse.Stored);
        Assert.Equal(expected, Purse.InMemory);
        return again;
    }

    /// <summary>The hangar at noon with the store ready; a folder of an earlier run opens over its saved files.</summary>
    static TestGame Open(string? folder = null, Action? setUp = null)
    {
        var game = TestGame.Start(folder);
        Clock.Use(new FakeClock(DateTime.SpecifyKind(noon, DateTimeKind.Utc)));
        Advertising.Local!.interstitialReady = false;
        if (folder is null)
        {
            foreach (var key in new[] { "TutorialFirst", "TutorialOpenBox", "TutorialLevel3", "TutorialLevel4" }) PlayerPrefs.SetInt(key, 1);
            PlayerPrefs.SetString("lastLoginDay", noon.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt("isGetBonusToday", 1);
            PlayerPrefs.SetInt("loginDayInRowOffer", 1);
            setUp?.Invoke();
        }
        game.Host.StartScene("Menu");
        game.Frames(3);
        Assert.True(game.RunUntil(() => InAppPurchaseController.instance && Iap.IsInitialized(), maxFrames: 20));
        return game;
    }

    static void HangarAgain(TestGame game)
    {
        game.Host.StartScene("Menu");
        game.Frames(3);
    }

    static void NewDay()
    {
        PlayerPrefs.SetString("lastLoginDay", noon.AddDays(-1).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        PlayerPrefs.SetInt("isGetBonusToday", 0);
    }

    static Purse ShopRow(TestGame game, string tab, int row, Purse change)
    {
        Assert.True(ShopKit.PressRow(game, tab, row));
        return change;
    }

    // The bought plane's slot pressed once more, once its result is closed: gone, or paying nothing.
    static void ShopRowAgain(TestGame game, int row)
    {
        TapIfShown(game, UIListItem.instance!.okSuccess);
        ShopKit.PressRow(game, "ComboBtn", row);
    }

    static Purse GoldPack(TestGame game, int price)
    {
        MenuKit.Tap(game, ShopKit.OpenLevelOffer(game).btnBuy);
        game.Frames(2);
        return Purse.Gold(-price);
    }

    // The plane is owned now and its offer has ended: the hangar no longer offers it.
    static void GoldPackAgain(TestGame game, int position)
    {
        Assert.Equal(1, PopupOfferController.GetOfferPurchased(position));
        Assert.False(MenuKit.Shown(Hangar.btnLevelOffer.Live()?.gameObject));
    }

    static Purse BuyPlane(TestGame game, int plane, Purse price)
    {
        ShopKit.SelectPlane(game, plane);
        ConfirmPrice(game);
        Assert.Equal(1, Constants.GetLockPlane(plane - 1));
        return price;
    }

    /// <summary>
    /// The price confirmation of the selected plane, answered yes. No control of the hangar opens it (its planes
    /// unlock by cards with their button), so it is opened here; its yes button is pressed.
    /// </summary>
    static void ConfirmPrice(TestGame game)
    {
        Hangar.ShowBuyPlane();
        Assert.True(MenuKit.Shown(Hangar.popupBuyPlane));
        MenuKit.Tap(game, Hangar.popupBuyPlane!.GetComponentsInChildren<Button>().First(b => b.name == "Yes"));
    }

    static Purse PlaneUpgrade(TestGame game, bool gold)
    {
        MenuKit.Tap(game, Hangar.upgrade);
        game.Frames(1);
        var screen = UIUpgradeControl.instance!;
        var price = gold ? screen.goldUpgrade : screen.crystalUpgrade;
        MenuKit.Tap(game, gold ? screen.upgradeGold : screen.upgradeCrystal);
        MenuKit.Tap(game, gold ? screen.upgradeGold : screen.upgradeCrystal); // within the 3 s lock: nothing
        game.Frames(40);
        Assert.Equal(2, Constants.GetLevelPlane(0));
        return gold ? Purse.Gold(-price) : Purse.Crystal(-price);
    }

    static Purse ItemUpgrade(TestGame game, int type)
    {
        MenuKit.Tap(game, Hangar.btnInfo);
        game.Frames(1);
        var info = PanelInfo.instance!;
        MenuKit.Tap(game, type switch { 1 => info.iconUpgradeMissile, 2 => info.iconUpgradeSupport, _ => info.iconUpgradeShield });
        game.Frames(1);
        var panel = UIUpgradeItem.instance!;
        var cost = panel.cost;
        MenuKit.Tap(game, panel.btnUpgrade);
        MenuKit.Tap(game, panel.btnUpgrade); // while the level rises: nothing
        game.Frames(120);
        return type == 2 ? Purse.Gold(-cost) : Purse.Crystal(-cost);
    }

    static BoxController OpenBox(TestGame game)
    {
        MenuKit.Tap(game, Hangar.btnBox!.GetComponent<Button>());
        game.Frames(1);
        return BoxController.instance!;
    }

    static Purse PaidBox(TestGame game)
    {
        var box = OpenBox(game);
        MenuKit.Tap(game, box.btnGetCommon);
        return Purse.Crystal(-box.costCommon);
    }

    static MarketController Market(TestGame game)
    {
        if (!MenuKit.Shown(Hangar.marketPanel)) { MenuKit.Tap(game, Hangar.btnMarket); game.Frames(1); }
        return EngineObject.FindObjectOfType<MarketController>()!;
    }

    // The bought slot pressed again: marked sold, it pays nothing.
    static void MarketPressAgain(TestGame game, int slot) => TapIfShown(game, Market(game).listItem[slot].btnBuy);

    /// <summary>Taps a control when it is on the screen; a control that is gone cannot be pressed again.</summary>
    static void TapIfShown(TestGame game, Component? control)
    {
        if (control && control!.gameObject.activeInHierarchy) MenuKit.Tap(game, control);
        game.Frames(2);
    }

    static Purse MarketBuy(TestGame game, int slot)
    {
        var market = Market(game);
        var data = LoadJson.instance!.marketData;
        var row = slot < 3 ? data.listRow1 : data.listRow2;
        var item = row![market.listItem[slot].id];
        MenuKit.Tap(game, market.listItem[slot].btnBuy);
        if (slot >= 3) return Purse.Crystal(-item.cost);
        var gain = item.name switch
        {
            "Missiles Item" => Purse.Items(item.quantity, 0, 0),
            "Reinforce" => Purse.Items(0, 0, item.quantity),
            "Shield Item" => Purse.Items(0, item.quantity, 0),
            _ => Purse.None,
        };
        return Purse.Gold(-item.cost) + gain;
    }

    /// <summary>The wheel's segments and what each pays.</summary>
    static Purse Segment(int segment) => segment switch
    {
        1 => Purse.Gold(200), 3 => Purse.Items(0, 0, 2), 4 => Purse.Items(0, 2, 0), 5 => Purse.Items(2, 0, 0),
        7 => Purse.Gold(500), 8 => Purse.Gold(15000), 9 => Purse.Crystal(100), 10 => Purse.Energy(15), 12 => Purse.Crystal(2),
        _ => Purse.None,
    };

    static Purse Spin(TestGame game)
    {
        MenuKit.Tap(game, Hangar.spinWheel);
        game.Frames(1);
        var wheel = SpinWheel.instance!;
        MenuKit.Tap(game, wheel.btnSpinCenter);
        Assert.True(game.RunUntil(() => !wheel.isRotate, maxFrames: 900));
        MenuKit.Tap(game, wheel.btnSpinCenter); // no turn left: the video offer, no spin
        return Segment(wheel.indexItem);
    }

    static Purse LoginBonus(TestGame game)
    {
        Assert.True(game.RunUntil(() => DailyBonus.instance && DailyBonus.instance!.isActiveAndEnabled, maxFrames: 30));
        var day = EngineObject.FindObjectsOfType<DailyBonusItem>().First(d => d.status == DailyBonusItemStatus.readyToClaim);
        var b = day.bonusTemplate!;
        MenuKit.Tap(game, day.claimButton);
        return new Purse(Math.Max(0, b.gold), Math.Max(0, b.crystal), Math.Max(0, b.energy), Math.Max(0, b.missle), Math.Max(0, b.shield), Math.Max(0, b.support));
    }

    // The hangar entered again the same day: the bonus is not offered again, and no day's claim can be pressed.
    static void LoginBonusAgain(TestGame game)
    {
        HangarAgain(game);
        game.Frames(20);
        foreach (var day in EngineObject.FindObjectsOfType<DailyBonusItem>()) TapIfShown(game, day.claimButton);
    }

    static Purse Achievement(TestGame game)
    {
        MenuKit.Tap(game, EngineObject.FindObjectOfType<AchievementLauncherBadge>()!);
        var panel = ArchiementControl.instance!;
        var reward = panel.data.archiement![0].reward;
        MenuKit.Tap(game, panel.claim[0]);
        return Purse.Crystal(reward);
    }

    static Purse Missions(TestGame game)
    {
        var t = new DailyMissionTemplate { type = 1, number = 0, description = "Done" };
        Constants.todayMissions = [new(t, 0), new(new DailyMissionTemplate { type = 2, number = 0, description = "Done" }, 1)];
        MenuKit.Tap(game, EngineObject.FindObjectsOfType<Button>().First(b => b.name == "DailyMissions"));
        var reward = DailyMissionController.RewardRow(2)!;
        MenuKit.Tap(game, DailyMission.instance!.claimButton);
        return Purse.Gold(reward.gold) + Purse.Crystal(reward.crystal);
    }

    static Purse Gift(TestGame game, int slot, Purse reward)
    {
        ParaSocial.giftNumberOfTime = slot;
        ParaSocial.timeCountNow = 1000f;
        game.Step();
        var panel = EngineObject.FindObjectOfType<ReceiveEvent>()!;
        MenuKit.Tap(game, panel.gift);
        MenuKit.Tap(game, panel.btGift[slot]);
        return reward;
    }

    /// <summary>
    /// The invite offer under the hangar's energy shortage: the friends the network lists, all chosen, invited.
    /// The offer opens only for energy; for the gold and crystal kinds of its reward the kind is set here.
    /// </summary>
    static Purse Invite(TestGame game, RewardedAdsType kind, Purse reward)
    {
        var network = Social.Local!;
        network.Next(SocialRequest.GetFriends, SocialOutcome.Success(new[]
        {
            new SocialFriend { id = "a", name = "A" }, new SocialFriend { id = "b", name = "B" }, new SocialFriend { id = "c", name = "C" },
        }));
        network.Next(SocialRequest.Invite, SocialOutcome.Success(3));
        MenuKit.Tap(game, Hangar.energyBtn);
        if (kind != RewardedAdsType.ENERGY) Constants.TypeTabTop = kind;
        MenuKit.Tap(game, RecommendControl.instance!.popup!.GetComponentsInChildren<Button>().First(b => b.name == "Invite"));
        var c = SocialController.instance!;
        Assert.True(game.RunUntil(() => MenuKit.Shown(c.panelInviteFriendsRandom), 10));
        var list = c.panelInviteFriendsRandom!.GetComponentsInChildren<Button>();
        MenuKit.Tap(game, list.First(b => b.name == "All"));
        MenuKit.Tap(game, list.First(b => b.name == "Invite"));
        game.Frames(3);
        return reward;
    }

    /// <summary>The settings' like button: the page opens, and the like pays ten crystals once ever.</summary>
    static Purse Like(TestGame game)
    {
        if (!MenuKit.Shown(Hangar.panelSetting)) MenuKit.Tap(game, Hangar.btnSetting);
        MenuKit.Tap(game, TestLike.instance!.btnLikeFB);
        game.Frames(4 * 60);
        return Purse.Crystal(10);
    }

    /// <summary>The level map's share panel posts to the feed: two crystals, once a day.</summary>
    static Purse Share(TestGame game)
    {
        if (game.SceneName != SelectLevelScene.NAME)
        {
            MenuKit.Tap(game, Hangar.fight);
            MenuKit.Reach(game, SelectLevelScene.NAME);
            game.Frames(70); // the map takes its buttons after its first second
        }
        Social.Local!.Next(SocialRequest.Share, SocialOutcome.Success());
        if (!Steps.Shown("PanelChoseShareFeed")) { Assert.True(Steps.Press(game, "TopCanvas/Share")); Steps.Settle(game); }
        Assert.True(Steps.Press(game, "PanelChoseShareFeed/Box/Facebook"));
        game.Frames(3);
        return Purse.Crystal(2);
    }
}
