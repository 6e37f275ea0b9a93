namespace Nimbral;

/// <summary>Choosing, following and releasing a pattern slot of the battle's switch.</summary>
public static partial class SlotPicker
{
    /// <summary>The first slot of <paramref name="order"/> whose object is off; 0 when all are on or there is no switch.</summary>
    public static int FirstFree(ReadOnlySpan<int> order)
    {
        var sw = BulletPatternSwitch.instance;
        if (!sw) return 0;
        foreach (var i in order)
        {
            if (i < 0 || i >= sw!._GoShotCtrlList.Length) continue;
            var slot = sw._GoShotCtrlList[i];
            if (slot && !slot!.activeSelf) return i;
        }
        return 0;
    }

    /// <summary>Keeps a running slot's object on the fire point.</summary>
    public static void Follow(int slot, Transform? posFire)
    {
        var sw = BulletPatternSwitch.instance;
        if (slot == 0 || !sw || !posFire || slot >= sw!._GoShotCtrlList.Length) return;
        var go = sw._GoShotCtrlList[slot];
        if (go && go!.activeSelf) go.transform.position = posFire!.position;
    }

    public static void Start(int slot)
    {
        if (slot != 0 && BulletPatternSwitch.instance) BulletPatternSwitch.instance!.StartPattern(slot);
    }

    public static void Stop(int slot)
    {
        if (slot != 0 && BulletPatternSwitch.instance) BulletPatternSwitch.instance!.StopPattern(slot);
    }
}
