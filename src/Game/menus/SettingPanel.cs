namespace Nimbral;

/// <summary>
/// The menus' settings panel: the pause panel's sound, vibration, hand and touch settings, with the same
/// keys. The menus are never paused, so when the panel opens the live audio pause is made to follow the
/// stored sound setting, and the sound button then turns both together.
/// </summary>
// The menus have no battle to resume, retry or quit, and no item buttons to move between hands.
[OptionalWiring(nameof(resume), nameof(retry), nameof(quit), nameof(yes), nameof(no), nameof(quitPanel), nameof(panelControl), nameof(leftPos), nameof(rightPos))]
public sealed class SettingPanel : PauseControll
{
    protected override void OnEnable() => AudioListener.pause = PlayerPrefs.GetInt("sound", 1) != 1;

    protected override void OnDisable() { }
}
