using System.Collections;
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

#pragma warning disable IDE1006 // the claim buttons call the panel by this name

/// <summary>The hangar's online-gift panel: six slots, the ready one claimable, each paying its fixed reward.</summary>
public sealed class ReceiveEvent : Behaviour
{
    public const int SLOTS = ParaSocial.NUMBER_GIFT + 1;
    /// <summary>Crystals of the last slot's gift, named in its message.</summary>
    public const int LAST_SLOT_CRYSTALS = 5;

    public Button?[] btGift = new Button?[SLOTS];
    public Image?[] itemGift = new Image?[SLOTS];
    public GameObject?[] bgReceived = new GameObject?[SLOTS];
    public Sprite? bgReceive, bgUnreceive;
    public Button? gift, btnClose;
    public GameObject? panelOnlineGift;
    public WaitForSeconds waitReceive = null!;
    /// <summary>The countdown label beside the opening button; the hangar writes the gift countdown into it.</summary>
    public Text? timeLabel;

    protected override void Start()
    {
        waitReceive = new WaitForSeconds(2f);
        gift.Live()?.onClick.AddListener(OpenGiftClick);
        btnClose.Live()?.onClick.AddListener(ClosePopup);
        if (SocialController.instance) SocialController.instance!.giveGift += ActiveReceiveGift;
        var hangar = MenuEventListener.instance;
        if (hangar && !hangar!.txtTimeGift) hangar.txtTimeGift = timeLabel;
        for (int i = 0; i < SLOTS; i++) Show(bgReceived[i], i < ParaSocial.giftNumberOfTime);
    }

    /// <summary>A slot's gift is ready: show its claim button and its ready frame.</summary>
    public void ActiveReceiveGift(int giftNumberOfTime)
    {
        // The event outlives the hangar: a panel already gone ignores it.
        if (!this || giftNumberOfTime < 0 || giftNumberOfTime >= SLOTS) return;
        if (btGift[giftNumberOfTime]) btGift[giftNumberOfTime]!.gameObject.SetActive(true);
        if (itemGift[giftNumberOfTime]) itemGift[giftNumberOfTime]!.sprite = bgReceive;
    }

    public void OpenGiftClick()
    {
        if (MenuEventListener.instance && MenuEventListener.instance!.isClick) return;
        Show(panelOnlineGift, true);
    }

    public void ClosePopup() => Show(panelOnlineGift, false);

    /// <summary>Claims slot <paramref name="idGift"/>: pays it and tells the countdown to move on.</summary>
    public void btRcveiveGift(int idGift)
    {
        if (idGift < 0 || idGift >= SLOTS) return;
        // Only a slot whose claim button shows pays, once: the claim hides it, and a second call before the
        // countdown moves on pays nothing more.
        if (ParaSocial.hasReceiveGift || btGift[idGift] is not { } button || !button.gameObject.activeSelf) return;
        ParaSocial.hasReceiveGift = true;
        var (crystals, energy, gold, message, shopRefresh) = Reward(idGift);
        if (crystals > 0) Wallet.AddCrystal(crystals);
        if (energy > 0) Wallet.AddEnergy(energy);
        if (gold > 0) Wallet.AddGold(gold);
        UIListItem.ShowSuccess(message);
        var list = UIListItem.instance;
        Show(bgReceived[idGift], true);
        var hangar = MenuEventListener.instance;
        if (energy > 0 && hangar) hangar!.UpdateTxtCounter(0);
        if (shopRefresh && hangar && hangar!.itemCanvas && hangar.itemCanvas!.activeSelf && list) list!.CheckEnableButton();
        if (idGift == ParaSocial.NUMBER_GIFT) StartCoroutine(ClearMarks());
        hangar.Live()?.UpdateText();
        if (btGift[idGift]) btGift[idGift]!.gameObject.SetActive(false);
        if (itemGift[idGift]) itemGift[idGift]!.sprite = bgUnreceive;
        Constants.onlineGiftOpenedToday.Value++;
        var missions = DailyMissionController.instance;
        if (!missions) return;
        missions!.UpdateMissionProgress();
        missions.UpdateNotification();
    }

    /// <summary>What slot <paramref name="slot"/> pays and says.</summary>
    public static (int crystals, int energy, int gold, string message, bool shopRefresh) Reward(int slot) => slot switch
    {
        0 => (3, 0, 0, "3 CRYSTALS RECEIVED !", true),
        1 => (0, 20, 0, "20 ENERGIES RECEIVED !", true),
        2 => (0, 0, 1000, "1000 GOLD RECEIVED !", true),
        3 => (3, 0, 1000, "1000 GOLD, 3 CRYSTALS RECEIVED !", true),
        4 => (0, 30, 0, "30 ENERGIES RECEIVED !", false),
        _ => (LAST_SLOT_CRYSTALS, 30, 0, "30 ENERGIES, " + LAST_SLOT_CRYSTALS.ToString(CultureInfo.InvariantCulture) + " CRYSTAL RECEIVED ", false),
    };

    IEnumerator ClearMarks()
    {
        yield return waitReceive;
        foreach (var mark in bgReceived) Show(mark, false);
    }
}

#pragma warning restore IDE1006
