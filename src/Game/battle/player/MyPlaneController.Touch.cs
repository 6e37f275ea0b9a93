namespace Nimbral;

// Touch movement: relative drag or follow-the-finger, clamped to the field and smoothed.
public partial class MyPlaneController
{
    const float FIELD_HALF_HEIGHT = 3.8f;
    /// <summary>Half the plane's drawn size: the part of it that must stay in view past its centre.</summary>
    public const float HALF_EXTENT = 0.45f;
    const float BUTTON_AREA_SLOP = 0.05f;

    void HandleTouch(Touch touch)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var finger = cam.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, 0));
        finger.z = 0;
        bool relative = Constants.controlType != 0;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                previousPos = finger;
                break;
            case TouchPhase.Moved:
                shouldMove = true;
                if (relative) touchPos = transform.position + (finger - previousPos);
                else
                {
                    touchPos = finger + offset;
                    if (IsTouchOnButtonErea(finger.x, finger.y, finger.z) && Vector2.Distance(finger, previousPos) <= BUTTON_AREA_SLOP)
                    {
                        shouldMove = false;
                        return;
                    }
                }
                touchPos = Clamp(touchPos);
                previousPos = finger;
                MoveTowards(touchPos, 0f);
                break;
            case TouchPhase.Stationary:
                previousPos = finger;
                if (relative)
                {
                    touchPos = Clamp(transform.position);
                    MoveTowards(touchPos, 0.01f);
                }
                else if (!IsTouchOnButtonErea(finger.x, finger.y, finger.z))
                {
                    touchPos = Clamp(finger + offset);
                    float smoothTime = Vector3.Distance(transform.position, touchPos) > 0.5f ? 0.15f : 0.03f;
                    MoveTowards(touchPos, smoothTime);
                }
                break;
        }
    }

    /// <summary>The field's limits, narrowed to what the player sees: never under the HUD's top strip or past the screen's edges.</summary>
    Vector3 Clamp(Vector3 target)
    {
        float camY = myCamera ? myCamera!.transform.position.y : 0f;
        float top = Mathf.Min(FIELD_HALF_HEIGHT, PlayArea.Top - HALF_EXTENT);
        float bottom = Mathf.Min(FIELD_HALF_HEIGHT, PlayArea.Bottom - HALF_EXTENT);
        float side = PlayArea.HalfWidth - HALF_EXTENT;
        return new Vector3(
            Mathf.Clamp(target.x, Mathf.Max(boundary.xMin, -side), Mathf.Min(boundary.xMax, side)),
            Mathf.Clamp(target.y, camY - bottom, camY + top),
            0f);
    }

    void MoveTowards(Vector3 target, float smoothTime)
    {
        var p = transform.position;
        var moved = SmoothDamp(new Vector3(p.x, p.y, p.z), target, ref vec, smoothTime, Time.deltaTime);
        transform.position = moved;
    }

    /// <summary>The critically damped smooth-damp step without a speed limit.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = Mathf.Max(0.0001f, smoothTime);
        if (dt <= 0f) return current;
        float omega = 2f / smoothTime;
        float k = omega * dt;
        float e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        var d = current - target;
        var m = (velocity + omega * d) * dt;
        velocity = (velocity - omega * m) * e;
        var result = target + (d + m) * e;
        // Passing the target lands on it and stops.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }

    /// <summary>Whether a world point lies in the HUD's button corner (lower right with "Control" 2, else lower left).</summary>
    public bool IsTouchOnButtonErea(float x, float y, float z)
    {
        var cam = Camera.main;
        bool right = PlayerPrefs.GetInt("Control", 1) == 2;
        var indicator = right ? buttonIndicatorRight : buttonIndicatorLeft;
        if (cam == null || !indicator) return false;
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, z));
        var corner = indicator!.transform.position;
        return right ? screen.x > corner.x && screen.y < corner.y : screen.x < corner.x && screen.y < corner.y;
    }
}
