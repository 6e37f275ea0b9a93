namespace Nimbral;

/// <summary>
/// The part of the battle view a player can see: the camera's view less the top strip of the HUD. The plane is
/// kept inside it and floating texts are placed in it, so neither goes under the strip or off the screen.
/// </summary>
public static class PlayArea
{
    /// <summary>Height of the HUD's top strip, in canvas units of the reference screen.</summary>
    public const float HUD_STRIP = 150f;

    static float UnitsPerCanvasUnit => 2f * BattleBuild.CAMERA_SIZE / Screen.REFERENCE_HEIGHT;

    /// <summary>Distance from the camera's centre up to the strip's lower edge, in world units.</summary>
    public static float Top => BattleBuild.CAMERA_SIZE - HUD_STRIP * UnitsPerCanvasUnit;

    /// <summary>Distance from the camera's centre down to the view's lower edge, in world units.</summary>
    public static float Bottom => BattleBuild.CAMERA_SIZE;

    /// <summary>Distance from the camera's centre to the view's side edges, in world units.</summary>
    public static float HalfWidth => BattleBuild.CAMERA_SIZE * Screen.REFERENCE_WIDTH / Screen.REFERENCE_HEIGHT;

    /// <summary>The camera's height now (0 without a camera).</summary>
    public static float CameraY
    {
        get
        {
            var cam = Camera.main;
            return cam ? cam!.transform.position.y : 0f;
        }
    }
}
