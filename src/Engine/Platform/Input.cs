namespace Nimbral.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen, in screen pixels with y up from the bottom.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

public enum KeyCode
{
    None, Escape, Space, Return, Backspace, Tab, LeftArrow, RightArrow, UpArrow, DownArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Mouse0, Mouse1,
}

/// <summary>The raw pointer and keys, fed by the host (desktop or test) and read as touches and keys.</summary>
internal sealed class InputState
{
    /// <summary>Presses and releases kept for later frames at most; past it the pointer simply takes the host's state.</summary>
    public const int MAX_PENDING = 32;

    // What the host said last, and the presses and releases it reported that no frame has read yet: a press and
    // its release within one frame reach the game on two frames, so a quick click is still a tap.
    bool hostDown;
    Vector2 hostPos;
    readonly Queue<(bool down, Vector2 pos)> pending = new();

    // The pointer as this frame reads it.
    bool pointerDown;
    Vector2 pointerPos;
    readonly HashSet<KeyCode> keysNow = new();
    readonly HashSet<KeyCode> keysDownQueued = new();

    // What this frame reads.
    bool wasDown;
    Vector2 lastPos;
    readonly List<Touch> touches = new();
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> pressed = new();
    readonly HashSet<KeyCode> released = new();
    bool mouseDownThisFrame, mouseUpThisFrame;

    public bool touchSupported = true;
    public bool multiTouchEnabled;

    public void SetPointer(bool down, Vector2 screenPos)
    {
        if (down != hostDown)
        {
            if (pending.Count >= MAX_PENDING) pending.Clear();
            pending.Enqueue((down, screenPos));
        }
        hostDown = down;
        hostPos = screenPos;
    }

    // One press or release a frame, in the order the host reported them; with none waiting, the host's state.
    void TakePointer()
    {
        if (pending.Count == 0)
        {
            pointerDown = hostDown;
            pointerPos = hostPos;
            return;
        }
        var (down, pos) = pending.Dequeue();
        pointerDown = down;
        // The last change reported: the pointer has been where the host last put it since then.
        pointerPos = pending.Count == 0 ? hostPos : pos;
    }

    public void SetKey(KeyCode key, bool down)
    {
        if (down) { keysNow.Add(key); keysDownQueued.Add(key); }
        else keysNow.Remove(key);
    }

    public void BeginFrame()
    {
        TakePointer();
        touches.Clear();
        mouseDownThisFrame = pointerDown && !wasDown;
        mouseUpThisFrame = !pointerDown && wasDown;
        if (pointerDown || wasDown)
        {
            var phase = pointerDown && !wasDown ? TouchPhase.Began
                : !pointerDown ? TouchPhase.Ended
                : pointerPos != lastPos ? TouchPhase.Moved : TouchPhase.Stationary;
            var pos = pointerDown ? pointerPos : lastPos;
            touches.Add(new Touch { fingerId = 0, position = pos, deltaPosition = phase == TouchPhase.Began ? Vector2.zero : pos - lastPos, phase = phase, tapCount = 1 });
        }
        wasDown = pointerDown;
        if (pointerDown) lastPos = pointerPos;

        pressed.Clear();
        released.Clear();
        foreach (var k in held) if (!keysNow.Contains(k)) released.Add(k);
        foreach (var k in keysDownQueued) if (!held.Contains(k)) pressed.Add(k);
        held.Clear();
        foreach (var k in keysNow) held.Add(k);
        foreach (var k in pressed) if (!keysNow.Contains(k)) released.Add(k); // a tap within one frame
        keysDownQueued.Clear();
    }

    public void EndFrame() { }

    public int TouchCount => touches.Count;
    public Touch GetTouch(int i) => touches[i];
    public Touch[] Touches => touches.ToArray();
    public bool Key(KeyCode k) => held.Contains(k);
    public bool KeyDown(KeyCode k) => pressed.Contains(k);
    public bool KeyUp(KeyCode k) => released.Contains(k);
    public bool MouseHeld => pointerDown;
    public bool MouseDown => mouseDownThisFrame;
    public bool MouseUp => mouseUpThisFrame;
    public Vector2 PointerPosition => pointerDown ? pointerPos : lastPos;
}

/// <summary>Touches, the mouse and keys of this frame.</summary>
public static class Input
{
    static InputState S => Runtime.Current.input;

    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static Touch[] touches => S.Touches;
    public static bool touchSupported => S.touchSupported;
    public static bool multiTouchEnabled { get => S.multiTouchEnabled; set => S.multiTouchEnabled = value; }
    public static Vector3 mousePosition => S.PointerPosition;
    public static bool GetMouseButton(int button) => button == 0 && S.MouseHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.MouseDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.MouseUp;
    public static bool GetKey(KeyCode key) => !Withheld(key) && S.Key(key);
    public static bool GetKeyDown(KeyCode key) => !Withheld(key) && S.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => !Withheld(key) && S.KeyUp(key);

    // While a service sheet (purchase, advert) is up, its Back key is the sheet's alone.
    static bool Withheld(KeyCode key) => key == KeyCode.Escape && ServiceOverlay.IsBlocking;
    public static bool anyKeyDown => S.MouseDown || Enum.GetValues<KeyCode>().Any(S.KeyDown);
}
