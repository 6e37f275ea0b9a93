namespace Nimbral;

/// <summary>The battle's switch over the bullet-pattern slots.</summary>
public partial class BulletPatternSwitch : Behaviour
{
    public static BulletPatternSwitch? instance;
    public GameObject[] _GoShotCtrlList = [];

    /// <summary>Starts (or restarts) a slot.</summary>
    public void StartPattern(int index)
    {
        if (index < 0 || index >= _GoShotCtrlList.Length || !_GoShotCtrlList[index]) return;
        _GoShotCtrlList[index].SetActive(false);
        _GoShotCtrlList[index].SetActive(true);
        _GoShotCtrlList[index].GetComponent<ShotController>()?.StartShotRoutine();
    }

    /// <summary>Stops every bullet pattern of the battle.</summary>
    public void StopAllPatterns() { }

    /// <summary>Stops a slot.</summary>
    public void StopPattern(int index)
    {
        if (index < 0 || index >= _GoShotCtrlList.Length || !_GoShotCtrlList[index]) return;
        _GoShotCtrlList[index].SetActive(false);
    }
}
