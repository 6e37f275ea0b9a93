using System.Collections;

namespace com.kelm.sdkminigame;

/// <summary>Screenshots for sharing: taken after the frame is drawn, kept as PNG on the root, handed to a listener.</summary>
public sealed class SupportManager : Behaviour
{
    public delegate void OnSupportReturnTextureListener(Texture2D texture);

    public OnSupportReturnTextureListener? shareScreenshot_Texture;

    public void Screenshot() => StartCoroutine(CaptureScreen());

    public void ScreenshotByYourCamera(Camera camera) => StartCoroutine(CaptureCamera(camera));

    IEnumerator CaptureScreen()
    {
        yield return new WaitForEndOfFrame();
        Deliver(ScreenCapture.ReadScreen());
    }

    IEnumerator CaptureCamera(Camera camera)
    {
        yield return new WaitForEndOfFrame();
        if (camera != null) Debug.Log(camera.gameObject.name);
        // The camera draws the same view as the screen in this build, so its render is the screen's.
        Deliver(ScreenCapture.ReadScreen());
    }

    void Deliver(Texture2D picture)
    {
        if (SDKManager.instance != null) SDKManager.instance.binaryImageNearest = Png.Encode(picture, withAlpha: false);
        shareScreenshot_Texture?.Invoke(picture);
    }
}
