/*
 * Runs the three item buttons: a click checks the stock and what is already running, starts the
 * effect and shows a cooldown ring. Each ring has two floats, the time left and the full time:
 * mask3 serves the rockets, mask2 the shield and mask1 the support plane. Update calls
 * AdvanceRings, which drains the rings and ends an effect when its ring runs out; outside level 1,
 * rockets and support also start a coroutine that ends them. Level 1 takes its own branch in each
 * click and spends no stock. Awake must have set the two coroutine waits before a click uses them.
 */
using System.Collections;

namespace Nimbral;

// The three item buttons, their values from the item tables, and the cooldown rings.
public partial class GamePlayEventListener
{
    /// <summary>
    /// A ring ends once less than 2 % is left, so a 10 s ring closes after about 9.8 s.
    /// </summary>
    const float RING_END = 0.02f;
    /// <summary>
    /// Equals the 10 s that Awake gives waitRestoreBullet; change both together, since either one
    /// ends the rocket fire.
    /// </summary>
    const float MISSILE_SECONDS = 10f;

    /// <summary>
    /// Level 1 overwrites both values with fixed ones in RocketClick.
    /// </summary>
    public void SetValueMissile()
    {
        var row = ItemTables.Missile(Constants.levelMissile.Value);
        Constants.dmgRocket.Value = row.attack;
        Constants.speedRocket.Value = row.speed;
    }

    public void SetValueSupport() => Constants.dmgSupport.Value = ItemTables.Support(Constants.levelSupport.Value).attack;

    /// <summary>
    /// Besides setting the shared value, this refills the live plane's shield and bar, so the
    /// revives call it too. Without a plane only the shared value changes.
    /// </summary>
    public void SetValueShield()
    {
        Constants.shield.Value = ItemTables.Shield(Constants.levelShield.Value).defend;
        var plane = MyPlaneController.instance;
        if (!plane) return;
        plane!.totalShield = Constants.shield.Value;
        if (plane.shieldBarImage) plane.shieldBarImage!.fillAmount = 1f;
    }

    /// <summary>
    /// Tick ends a ring by deactivating its object, which is what turns this false. activeSelf
    /// ignores the parents, so a ring under a hidden canvas still counts as running.
    /// </summary>
    static bool Running(Image? ring) => ring && ring!.gameObject.activeSelf && ring.enabled;

    static void ShowRing(Image? ring)
    {
        if (!ring) return;
        ring!.enabled = true;
        ring.fillAmount = 1f;
        ring.gameObject.SetActive(true);
    }

    GameObject? CurrentSupportPlane()
    {
        // Planes count from 1, so plane 6 uses index 5. A number outside the array gives null,
        // which the callers skip.
        var i = Constants.currentPlane.Value - 1;
        return i >= 0 && i < supportPlane.Length ? supportPlane[i] : null;
    }

    static void ShowStock(Text? label, int stock)
    {
        if (label) label!.SetNumber(stock);
    }

    /// <summary>
    /// The callers pass 1 for rockets, 2 for support and 3 for the shield.
    /// </summary>
    void OpenNotEnoughItem(int kind)
    {
        Constants.buyMoreItem = kind;
        var texts = UITextControl.instance;
        if (texts && texts!.popupEnoughItem) texts.popupEnoughItem!.SetActive(true);
    }

    /// <summary>Takes a notice effect from a pool and places it over the plane.</summary>
    void Notice(Func<GameManager, ObjectPooling<SkeletalTextEff>?> pool)
    {
        var gm = GameManager.Instance;
        var fx = gm ? pool(gm!)?.New() : null;
        if (fx == null) return;
        var plane = MyPlaneController.instance;
        // Only x follows the plane, or is 0 without one; the height is fixed at 1.
        posNoti = new Vector3(plane ? plane!.transform.position.x : 0f, 1f, 0f);
        fx.SetInfo(posNoti);
    }

    public void RocketClick()
    {
        var plane = MyPlaneController.instance;
        if (IsLevel1)
        {
            if (Running(mask3)) return;
            // The tutorial may have stopped time, and the ring drains by scaled time, so it must
            // run again.
            Time.timeScale = 1f;
            rocketTime = timeR = MISSILE_SECONDS;
            if (plane) { plane!.numberMissile = 6; }
            Constants.dmgRocket.Value = 200;
            Constants.speedRocket.Value = 5f;
            ShowRing(mask3);
            if (plane) plane!.fireRocket = true;
            var tutorial = TutorialManager.instance;
            if (tutorial && tutorial!.bgBlack.Length > 2 && Shown(tutorial.bgBlack[2]))
            {
                tutorial.bgBlack[2]!.SetActive(false);
                if (tutorial.hand.Length > 1 && tutorial.hand[1]) tutorial.hand[1]!.SetActive(false);
                Constants.isTutorialPause = false;
            }
            return;
        }
        var stock = Constants.totalRocketClick;
        // The stock is checked before the pause and the ring, so an empty stock opens the pop-up
        // even while the last rockets are still firing.
        if (stock.Value <= 0) { OpenNotEnoughItem(1); return; }
        if ((plane && plane!.fireRocket) || Constants.isGamePaused || Running(mask3)) return;
        ShowRing(mask3);
        rocketTime = timeR = MISSILE_SECONDS;
        Wallet.AddRockets(-1);
        ShowStock(UITextControl.instance ? UITextControl.instance!.rocketTxt : null, stock.Value);
        if (plane) plane!.fireRocket = true;
        StartCoroutine(RestoreBullet());
        Constants.useRocket.Value += 1;
        Constants.SaveAchievement1(2);
    }

    /// <summary>
    /// No coroutine backs the shield up: only the end of its ring in AdvanceRings takes it down by
    /// time.
    /// </summary>
    public void ShieldClick()
    {
        var plane = MyPlaneController.instance;
        if (IsLevel1)
        {
            if (Running(mask2)) return;
            StartShieldRing();
            Constants.shield.Value = 10000;
            if (plane && plane!.shield) plane.shield!.SetActive(true);
            return;
        }
        var stock = Constants.totalShieldClick;
        if (stock.Value <= 0) { OpenNotEnoughItem(3); return; }
        if ((plane && plane!.shield && plane.shield!.activeSelf) || Constants.isGamePaused || Running(mask2)) return;
        StartShieldRing();
        Wallet.AddShields(-1);
        ShowStock(UITextControl.instance ? UITextControl.instance!.shieldTxt : null, stock.Value);
        // Refilled before the shield is shown, so it never appears with the strength left from the
        // last one.
        SetValueShield();
        if (plane && plane!.shield) plane.shield!.SetActive(true);
        Constants.useShield.Value += 1;
        Constants.SaveAchievement1(4);
    }

    void StartShieldRing()
    {
        // Time left and full time start equal, so the first fill is close to 1.
        shieldTime = timeS = ItemTables.Shield(Constants.levelShield.Value).duration;
        ShowRing(mask2);
        Notice(g => g.txtShieldPool);
    }

    public void SupportClick()
    {
        var unit = CurrentSupportPlane();
        if (IsLevel1)
        {
            if (Running(mask1)) return;
            Time.timeScale = 1f;
            supportTime = timeSup = ItemTables.Support(Constants.levelSupport.Value).duration;
            ShowRing(mask1);
            Notice(g => g.txtSupportPool);
            unit.Live()?.SetActive(true);
            Constants.isTutorialPause = false;
            return;
        }
        var stock = Constants.totalSupportClick;
        if (stock.Value <= 0) { OpenNotEnoughItem(2); return; }
        if ((unit && unit!.activeSelf) || Constants.isGamePaused || Running(mask1)) return;
        ShowRing(mask1);
        Notice(g => g.txtSupportPool);
        // The ring reads the duration at the click, while DisableSupport waits for the one read in
        // Awake; they agree as long as the support level does not change in between.
        supportTime = timeSup = ItemTables.Support(Constants.levelSupport.Value).duration;
        Wallet.AddSupports(-1);
        ShowStock(UITextControl.instance ? UITextControl.instance!.supportTxt : null, stock.Value);
        unit.Live()?.SetActive(true);
        StartCoroutine(DisableSupport());
        Constants.useSupport.Value += 1;
        Constants.SaveAchievement1(3);
    }

    IEnumerator RestoreBullet()
    {
        yield return waitRestoreBullet;
        if (MyPlaneController.instance) MyPlaneController.instance!.fireRocket = false;
    }

    IEnumerator DisableSupport()
    {
        yield return waitDisableSupport;
        var unit = CurrentSupportPlane();
        unit.Live()?.SetActive(false);
        // Plane 6 has separate laser objects, which hiding the unit in AdvanceRings does not
        // switch off.
        if (Constants.currentPlane.Value != 6) yield break;
        foreach (var laser in laserSupport6)
            laser.Live()?.SetActive(false);
    }

    /// <summary>Counts the running rings down by the scaled frame time and ends each effect when its ring runs out.</summary>
    void AdvanceRings()
    {
        var plane = MyPlaneController.instance;
        // Tick stands left of the && so that the ring keeps draining without a plane; swapped, it
        // would stand still.
        if (Tick(mask3, ref rocketTime, timeR) && plane) plane!.fireRocket = false;
        if (Tick(mask2, ref shieldTime, timeS) && plane)
        {
            if (plane!.shield) plane.shield!.SetActive(false);
            if (plane.shieldBarImage) plane.shieldBarImage!.fillAmount = 0f;
        }
        if (Tick(mask1, ref supportTime, timeSup))
        {
            var unit = CurrentSupportPlane();
            unit.Live()?.SetActive(false);
        }
    }

    /// <summary>Advances one ring; true on the frame it ends.</summary>
    static bool Tick(Image? ring, ref float left, float full)
    {
        if (!Running(ring)) return false;
        left -= Time.deltaTime;
        // A ring of no length ends at once rather than showing a division by zero.
        var fill = full > 0f ? left / full : 0f;
        // With a full time of 10 s, 0.25 s left gives 0.025 and the ring goes on; 0.15 s left
        // gives 0.015, below RING_END, and it ends.
        ring!.fillAmount = fill;
        if (fill >= RING_END) return false;
        // Makes Running false, so the next call returns early and the end is reported once per
        // click.
        ring.gameObject.SetActive(false);
        return true;
    }
}
