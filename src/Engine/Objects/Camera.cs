namespace Nimbral.Engine;

/// <summary>An orthographic camera: it shows <see cref="orthographicSize"/> world units above and below its centre.</summary>
public sealed class Camera : Behaviour
{
    static Camera? mainCamera;

    public float orthographicSize = 5f;
    public bool orthographic = true;
    public Color backgroundColor = new(0.05f, 0.08f, 0.16f, 1f);
    public float depth;

    /// <summary>The camera tagged "MainCamera" (or the first live camera).</summary>
    public static Camera? main
    {
        get
        {
            if (mainCamera && mainCamera!.isActiveAndEnabled && mainCamera.CompareTag("MainCamera")) return mainCamera;
            mainCamera = null;
            foreach (var c in Runtime.Current.LiveComponents<Camera>())
                if (c.CompareTag("MainCamera")) { mainCamera = c; break; }
            if (mainCamera is null) mainCamera = Runtime.Current.LiveComponents<Camera>().FirstOrDefault();
            return mainCamera;
        }
    }

    public static Camera[] allCameras => Runtime.Current.LiveComponents<Camera>().OrderBy(c => c.depth).ToArray();

    public float aspect => (float)pixelWidth / pixelHeight;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>World point to screen pixels (origin bottom-left, y up).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var unitsToPixels = pixelHeight / (2f * orthographicSize);
        return new Vector3((world.x - c.x) * unitsToPixels + pixelWidth / 2f, (world.y - c.y) * unitsToPixels + pixelHeight / 2f, world.z - c.z);
    }

    /// <summary>Screen pixels (origin bottom-left) to a world point; z of the input is kept as distance.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        var pixelsToUnits = 2f * orthographicSize / pixelHeight;
        return new Vector3((screen.x - pixelWidth / 2f) * pixelsToUnits + c.x, (screen.y - pixelHeight / 2f) * pixelsToUnits + c.y, c.z + screen.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.x / pixelWidth, s.y / pixelHeight, s.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(new Vector3(viewport.x * pixelWidth, viewport.y * pixelHeight, viewport.z));

    /// <summary>The world rectangle this camera shows.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = transform.position;
            var hh = orthographicSize;
            var hw = hh * aspect;
            return new Rect(c.x - hw, c.y - hh, hw * 2, hh * 2);
        }
    }
}
