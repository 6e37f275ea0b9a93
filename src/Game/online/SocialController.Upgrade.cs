/*
 * Counts down the wait for one plane's upgrade and finishes it. While isStartTime is up,
 * CountDownUpgrade loads the length of the wait into startTime; CountStep then adds the frame's
 * time, builds the label and calls UpgradeComplete once the wait has passed. Completion zeroes the
 * shared counter and raises isStartTime again, ready for the next wait.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

// The timed plane-upgrade wait: one step and its completion, run by the upgrade screen while it waits.
public partial class SocialController
{
    /// <summary>One step of a stored plane-upgrade wait.</summary>
    public void CountDownUpgrade()
    {
        var plane = Constants.GetPlaneUpgrading();
        // Planes count from 1 here and 0 means none is waiting; levels are kept by index, so plane
        // 3 is index 2.
        if (plane <= 0) return;
        if (isStartTime)
        {
            var stored = PlayerPrefs.GetInt("TimeUpgrade", 0);
            startTime = stored != 0 ? stored : UpgradeWait(plane);
            Debug.Log("StartTime:" + startTime.ToString(CultureInfo.InvariantCulture));
            isStartTime = false;
        }
        CountStep(plane);
    }

    /// <summary>
    /// A level past the table takes its last entry: with five entries, level 7 reads index 4.
    /// </summary>
    static int UpgradeWait(int plane) =>
        ParaSocial.TIME_UPGRADE[Math.Clamp(Constants.GetLevelPlane(plane - 1), 0, ParaSocial.TIME_UPGRADE.Length - 1)];

    void CountStep(int plane)
    {
        // Adds one frame's time, so a second call in the same frame would make the wait run too
        // fast.
        ParaSocial.timeCountUpgrade += Time.deltaTime;
        var label = TimeLabel(startTime, ParaSocial.timeCountUpgrade, out minuteUpgrade, out secondUpgrade);
        if (UIUpgradeControl.instance)
        {
            strMinuteUpgrade = label[..2];
            strSecondUpgrade = label[^2..];
        }
        var stored = PlayerPrefs.GetInt("TimeUpgrade", 0);
        var wait = stored != 0 ? stored : UpgradeWait(plane);
        if (ParaSocial.timeCountUpgrade >= wait) UpgradeComplete(plane - 1);
        var hangar = MenuEventListener.instance;
        var screen = UIUpgradeControl.instance;
        // Checked after UpgradeComplete, which may just have hidden the group; the finishing step
        // then leaves the text alone.
        if (hangar && Shown(hangar!.groupWaitUpgrade) && screen && screen!.txtTimeUpgrade) screen.txtTimeUpgrade!.text = label;
    }

    /// <summary>Ends the wait of plane index <paramref name="indexU"/>: the screen animates it, or the level rises here.</summary>
    public void UpgradeComplete(int indexU)
    {
        ParaSocial.timeCountUpgrade = 0f;
        isStartTime = true;
        var hangar = MenuEventListener.instance;
        if (hangar && Shown(hangar!.groupWaitUpgrade))
        {
            var screen = UIUpgradeControl.instance;
            if (screen) screen!.StartCoroutine(screen.ChangeUgrade());
            hangar.groupWaitUpgrade!.SetActive(false);
            hangar.panelSkipTime.Live()?.SetActive(false);
        }
        else
        {
            Constants.SetLevelPlane(indexU, Constants.GetLevelPlane(indexU) + 1);
            if (hangar)
            {
                if (hangar!.groupWaitUpgrade) hangar.groupWaitUpgrade!.SetActive(false);
                hangar.panelSkipTime.Live()?.SetActive(false);
                hangar.CheckActive();
            }
            GameToast.Show("'" + Constants.GetNamePlaneUpgrade() + "' upgrade complete!");
            if (GamePlayEventListener.instance && MyPlaneController.instance)
                MyPlaneController.instance!.level = Constants.GetLevelPlane(Constants.currentPlane.Value - 1);
        }
        Constants.SetPlaneUpgrading(0);
    }
}
