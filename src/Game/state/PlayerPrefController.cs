/*
 * Runs the timers that outlive a scene and turns time spent away into rewards. Start compares the
 * saved leaving time with the current time, first for the daily reset and then for the offline
 * energy, and loads the mission counters in between. Update then adds energy from a monotonic
 * clock and refreshes whichever menu is up. Pausing and quitting both go through SaveLeaving,
 * which writes the counters, the missions and the new leaving time that the next Start reads.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>
/// Keeps the meta-game's timers running in every scene: the daily reset and the offline energy at start,
/// +1 energy every 180 s while below 100, and the saves and notifications when the game leaves.
/// </summary>
public sealed class PlayerPrefController : Singleton<PlayerPrefController>
{
    /// <summary>
    /// Holds milliseconds since 1970 as a float; 0 stands for no known time.
    /// </summary>
    public const string QUIT_TIME = "quitTime";
    const double REGEN_SECONDS = 180.0;

    /// <summary>One of the day's mission counters: stored under its own field's name.</summary>
    readonly record struct DayCounter(string key, Func<int> read, Action<int> write);

    /// <summary>
    /// LoadMissionData and SaveMissionData both walk this table, so a new stored counter needs one
    /// row here. The delegates reach the live static field at each call.
    /// </summary>
    static readonly DayCounter[] dayCounters =
    [
        new(nameof(Constants.getTodayMissionReward), () => Constants.getTodayMissionReward, v => Constants.getTodayMissionReward = v),
        new(nameof(Constants.levelCompleteToday), () => Constants.levelCompleteToday, v => Constants.levelCompleteToday = v),
        new(nameof(Constants.socialFriendInviteToday), () => Constants.socialFriendInviteToday, v => Constants.socialFriendInviteToday = v),
        new(nameof(Constants.socialShareToday), () => Constants.socialShareToday, v => Constants.socialShareToday = v),
        new(nameof(Constants.enemyDestroyedToday), () => Constants.enemyDestroyedToday, v => Constants.enemyDestroyedToday = v),
        new(nameof(Constants.upgradeShipToday), () => Constants.upgradeShipToday, v => Constants.upgradeShipToday = v),
        new(nameof(Constants.energyUsedToday), () => Constants.energyUsedToday, v => Constants.energyUsedToday = v),
        new(nameof(Constants.screenshotTakenToday), () => Constants.screenshotTakenToday, v => Constants.screenshotTakenToday = v),
        new(nameof(Constants.onlineGiftOpenedToday), () => Constants.onlineGiftOpenedToday.Value, v => Constants.onlineGiftOpenedToday.Value = v),
        new(nameof(Constants.isDropEngineToZeroToday), () => Constants.isDropEngineToZeroToday, v => Constants.isDropEngineToZeroToday = v),
        new(nameof(Constants.achievementRewardGetToday), () => Constants.achievementRewardGetToday, v => Constants.achievementRewardGetToday = v),
    ];

    /// <summary>
    /// Start of the running energy interval, in seconds of real time since startup, so changing the
    /// device clock does not move it.
    /// </summary>
    public double lastInterval;
    public int timeEnergy = 60;
    public bool isAddEnergy;
    public float timeTemp;

    protected override void Awake()
    {
        // A scene change would otherwise destroy the object and its energy timer with it.
        DontDestroyOnLoad(gameObject);
        Application.runInBackground = true;
    }

    protected override void Start()
    {
        CheckResetReward();
        LoadMissionData();
        CheckRegenEnergy();
        // 1 means an earlier pause scheduled the reminders. They are cancelled now that the player
        // is back, and 0 lets the next pause schedule them again.
        if (Constants.GetPushTime() == 1)
        {
            Notifications.CancelAll();
            Constants.SetPushTime(0);
        }
        lastInterval = Time.realtimeSinceStartupAsDouble;
    }

    /// <summary>
    /// With no saved time, the 0 turns into the device's current time, so a first run counts as
    /// having just left.
    /// </summary>
    static DateTime LeftAt() => DateTimeUtil.NistTimeToDatetime(PlayerPrefs.GetFloat(QUIT_TIME, 0f));

    /// <summary>Resets the day-bound rewards when a new calendar day has begun since the player left.</summary>
    public void CheckResetReward()
    {
        var now = DateTimeUtil.GetCurrentTime();
        // Compares dates, not 24 hours: leaving at 23:50 and returning at 00:10 is enough for a
        // reset.
        if (now.Date < LeftAt().Date.AddDays(1)) return;
        Constants.SetShowEnoughItem(Constants.GetShowEnoughItem() - 2);
        Constants.SetReceiveCard1(0);
        Constants.SetReceiveCard2(0);
        Constants.SetWatchEnergy(0);
        Constants.SetWatchGold(0);
        Constants.SetWatchCrystal(0);
        // Passes 1 however many days the player was away.
        Constants.SetCountSpin(SpinWheel.TurnsAfter(Constants.GetCountSpin(), 1));
        Constants.ResetInviteReward();
        Constants.ResetShare();
    }

    /// <summary>Whether the day's counters have been read (until then they read 0, not the day's progress).</summary>
    public bool DayCountersLoaded { get; private set; }

    /// <summary>The day's mission counters from their keys; a hangar already up takes its missions' progress from them.</summary>
    public void LoadMissionData()
    {
        // A key that was never saved reads as 0.
        foreach (var c in dayCounters) c.write(PlayerPrefs.GetInt(c.key, 0));
        DayCountersLoaded = true;
        var missions = DailyMissionController.instance;
        // A mission screen that came up earlier took its progress from counters still at 0, so it
        // is refreshed here.
        if (!missions) return;
        missions!.UpdateMissionProgress();
        missions.UpdateNotification();
    }

    /// <summary>Credits the energy regenerated while the game was away.</summary>
    public void CheckRegenEnergy()
    {
        // Comes before the early returns, so the stock is in memory even when nothing is credited;
        // Update relies on it.
        Constants.energyToPlay.Value = Constants.GetEnergy();
        var energy = Constants.energyToPlay.Value;
        if (energy >= Constants.MAX_ENERGY_REGEN) return;
        var now = DateTimeUtil.GetCurrentTime();
        // Counts whole intervals: 500 s away gives 2, and the other 140 s are not carried over. A
        // negative span ends at the check below.
        var n = (int)((now - LeftAt()).TotalSeconds / REGEN_SECONDS);
        if (n < 1) return;
        // Stops at the cap: 95 plus 10 gives 100.
        Wallet.SetEnergy(energy + n <= Constants.MAX_ENERGY_REGEN ? energy + n : Constants.MAX_ENERGY_REGEN);
    }

    protected override void Update()
    {
        if (Constants.energyToPlay.Value >= Constants.MAX_ENERGY_REGEN) return;
        var t = Time.realtimeSinceStartupAsDouble;
        // Seconds left to show: after 42.7 s the elapsed time truncates to 42 and the counter
        // reads 138.
        EnergyTimeCounter1((int)(REGEN_SECONDS - Math.Truncate(t - lastInterval)));
        if (t <= lastInterval + REGEN_SECONDS) return;
        Wallet.AddEnergy(1);
        // Restarts the interval from this frame, so one pass credits one energy however late it
        // comes.
        lastInterval = t;
        MenuEventListener.instance.Live()?.UpdateText();
        SelectLevelControl.instance.Live()?.UpdateText();
    }

    static void EnergyTimeCounter1(int time)
    {
        MenuEventListener.instance.Live()?.UpdateTxtCounter(time);
        SelectLevelControl.instance.Live()?.UpdateTextEnergy(time);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            // Leaving at 14 gives 19 - 14 = 5, so the second notification falls due five hours
            // later, at about 19. Leaving at 5 gives 4, at about 9.
            var h = HappyHourFactor(Clock.Now.Hour);
            // Schedules once until Start clears the flag, so repeated pauses in one run do not
            // schedule again.
            if (Constants.GetPushTime() == 0)
            {
                Notify(1, ParaSocial.timeNotification, "You're full of energy let's come back", "The Ostrel War waiting for you!");
                Notify(2, h * 3600, "10 spacecraft cards is available for you to claim if you login RIGHT NOW!", "HAPPY HOUR");
                Notify(3, h * 36000, "15 spacecraft cards is available for you to claim if you login RIGHT NOW!", "HAPPY HOUR");
                Constants.SetPushTime(1);
            }
            SaveLeaving();
        }
        // Outside the branch, so it runs on resume as well as on pause.
        SaveX2CoinTime();
    }

    protected override void OnApplicationQuit()
    {
        SaveLeaving();
        SaveX2CoinTime();
    }

    void SaveLeaving()
    {
        SaveTimeUpgradePlane();
        SaveMissionData();
        SaveMissionToPlayerPrefs();
        // May ask the time service over the network, so the mission writes above are made before
        // any wait.
        var left = DateTimeUtil.GetNistTimeInMilliseconds();
        PlayerPrefs.SetFloat(QUIT_TIME, DateTimeUtil.IsTime(left) ? left : 0f);
        var bridge = Singleton<DataManager>.Instance;
        bridge.Live()?.SaveData();
    }

    static void SaveX2CoinTime()
    {
        Constants.SetTimeX2Coin(Constants.currentTimeX2Coin);
        // Invariant digits keep the text independent of the player's language.
        PlayerPrefs.SetString(Constants.TIME_SAVE_X2_COIN, Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The hours unit of the happy-hour notifications, by the local hour of leaving.</summary>
    public static int HappyHourFactor(int hour) => hour <= 6 ? 9 - hour : hour <= 9 ? 1 : hour <= 16 ? 19 - hour : 1;

    static void Notify(int id, double delay, string title, string text)
    {
        var n = Notifications.Schedule(id, delay, title, text, "app_icon");
        n.color = new Color(1f, 68f / 255f, 68f / 255f, 1f);
        n.sound = n.vibrate = n.lights = true;
    }

    /// <summary>Writes the day's eleven mission counters under their keys.</summary>
    public void SaveMissionData()
    {
        foreach (var c in dayCounters) PlayerPrefs.SetInt(c.key, c.read());
    }

    /// <summary>Writes today's missions (nothing when there are none).</summary>
    public void SaveMissionToPlayerPrefs()
    {
        var missions = Constants.todayMissions;
        // Returning here keeps the missions stored earlier.
        if (missions is null || missions.Length == 0) return;
        // The count bounds the numbered entries: three missions fill indexes 0 to 2, and higher
        // ones from a longer list stay stored.
        PlayerPrefs.SetInt("dailymissionNo", missions.Length);
        for (int i = 0; i < missions.Length; i++)
        {
            var key = "dailymissionList" + i.ToString(CultureInfo.InvariantCulture);
            PlayerPrefs.SetInt(key + "TemplateIndex", missions[i].templateIndex);
            PlayerPrefs.SetInt(key + "DoneCount", missions[i].doneCount);
        }
    }

    static void SaveTimeUpgradePlane()
    {
        var plane = Constants.GetPlaneUpgrading();
        // Planes count from 1 here and 0 means none is upgrading, hence plane - 1 below.
        if (plane == 0) return;
        var a = PlayerPrefs.GetInt("TimeUpgrade", 0);
        if (a == 0)
        {
            var level = Constants.GetLevelPlane(plane - 1);
            // Nothing is stored yet, so the full time comes from the table. Levels above 7 use
            // index 7, and the clamp keeps the index inside a shorter table.
            a = ParaSocial.TIME_UPGRADE[Math.Clamp(Math.Min(level, 7), 0, ParaSocial.TIME_UPGRADE.Length - 1)];
        }
        PlayerPrefs.SetInt("TimeUpgrade", a - (int)ParaSocial.timeCountUpgrade);
    }
}
