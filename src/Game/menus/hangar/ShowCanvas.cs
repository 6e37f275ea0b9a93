/*
 * Each enable hides the reduce10Percent object, shows the spin wheel if its flag is set, then
 * refreshes the menu's item content and the plane index, skipping absent instances.
 */
namespace Nimbral;

/// <summary>Refreshes the hangar's plane display whenever its view comes back.</summary>
public sealed class ShowCanvas : Behaviour
{
    protected override void OnEnable()
    {
        if (UIListItem.instance && UIListItem.instance!.reduce10Percent) UIListItem.instance.reduce10Percent!.SetActive(false);
        var menu = MenuEventListener.instance;
        if (Constants.isShowSpinWheel && menu && menu!.spinWheel) menu.spinWheel!.gameObject.SetActive(true);
        menu.Live()?.CheckItemContent();
        IndexPlane.instance.Live()?.SetInfoIndex();
    }
}
