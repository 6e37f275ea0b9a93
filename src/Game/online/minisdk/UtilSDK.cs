/*
 * Maps the engine's platform and orientation onto small enums, read afresh at each call with no
 * stored state.
 */
namespace com.kelm.sdkminigame;

/// <summary>Which system and which screen orientation the game runs in.</summary>
public static class UtilSDK
{
    public enum OS_TYPE : byte { OTHER = 0, ANDROID = 1, IOS = 2, WINDOWS_PHONE = 3 }
    public enum ORIENTATION : byte { OTHER = 0, PORTRAIT = 1, LANDSCAPE = 2 }

    /// <summary>
    /// WINDOWS_PHONE is never returned; a platform other than iPhone or Android gives OTHER.
    /// </summary>
    public static OS_TYPE CheckOS() => Application.platform switch
    {
        RuntimePlatform.IPhonePlayer => OS_TYPE.IOS,
        RuntimePlatform.Android => OS_TYPE.ANDROID,
        _ => OS_TYPE.OTHER,
    };

    /// <summary>
    /// Both directions of an axis count as one, so LandscapeRight gives LANDSCAPE.
    /// </summary>
    public static ORIENTATION CheckOrientation() => Screen.orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => ORIENTATION.PORTRAIT,
        ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => ORIENTATION.LANDSCAPE,
        _ => ORIENTATION.OTHER,
    };
}
