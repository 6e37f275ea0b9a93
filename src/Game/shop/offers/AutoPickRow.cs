/*
 * Measures the scroll bar's speed each frame and, after a release, moves the content to a row
 * boundary. Once the speed falls below SNAP_SPEED, Update calls AutoPickItem to choose a row,
 * PickItem turns its index into targetPickting, and Update eases the content there over the
 * following frames. isPicked marks a chosen target; a new press clears it, so a drag can interrupt
 * the easing.
 */
namespace Nimbral;

/// <summary>A vertical list that settles on a whole row once the player lets go and the scroll bar has slowed down.</summary>
public sealed class AutoPickRow : Behaviour
{
    /// <summary>Below this scroll-bar speed (per second) a released list snaps.</summary>
    public const float SNAP_SPEED = 0.3f;

    public RectTransform? rectContent;
    public RectTransform?[] itemOnContent = [];
    public Scrollbar? scrollBar;
    public ScrollRect? scrollView;
    public RectTransform? viewPort;
    public Vector3 targetPickting;
    public bool up;
    public bool isChange;
    public bool isPicked;
    public float lastValue;
    public float sizeOfView;
    public float verlocityScb;

    protected override void Start()
    {
        lastValue = scrollBar ? scrollBar!.value : 0f;
        targetPickting = Vector3.zero;
        sizeOfView = viewPort ? viewPort!.rect.height : 0f;
    }

    protected override void Update()
    {
        if (!scrollBar || !rectContent) return;
        float value = scrollBar!.value;
        float dt = Time.deltaTime;
        verlocityScb = dt > 0f ? (value - lastValue) / dt : 0f;
        lastValue = value;
        if (Input.GetMouseButtonDown(0)) isPicked = false;
        bool released = Input.GetMouseButtonUp(0);
        if (Input.GetMouseButton(0) && !released)
        {
            // A rising value means moving towards the top. Zero speed keeps the last direction,
            // which AutoPickItem needs after the release.
            if (verlocityScb != 0f) up = verlocityScb > 0f;
            return;
        }
        // The flag outlasts the release frame, so a list that is still coasting is tested on later
        // frames until it is slow enough.
        if (released) isChange = true;
        if ((released || isChange) && Mathf.Abs(verlocityScb) < SNAP_SPEED) AutoPickItem();
        if (isPicked) rectContent!.localPosition = Vector3.Lerp(rectContent.localPosition, targetPickting, 3f * dt);
    }

    public void AutoPickItem()
    {
        if (isPicked) return;
        // Leftover inertia would otherwise pull against the easing in Update.
        scrollView.Live()?.StopMovement();
        float value = scrollBar ? scrollBar!.value : 0f;
        if (value == 1f) { PickItem(0); return; }
        if (value == 0f)
        {
            // At the bottom, rows are counted from the last upwards until the view is full. With a
            // view of 250 and five rows of 100, room goes 150, 50, then -50 at row 2, so row 3 is
            // put at the top.
            float room = sizeOfView;
            for (int k = itemOnContent.Length - 1; k >= 0; k--)
            {
                var row = itemOnContent[k];
                if (!row || !row!.gameObject.activeSelf) continue;
                room -= row.rect.height;
                if (room < 0f) { PickItem(k + 1); return; }
            }
            PickItem(0);
            return;
        }
        float y = rectContent!.localPosition.y, sum = 0f;
        for (int i = 0; i < itemOnContent.Length; i++)
        {
            sum += Height(i);
            // Row i lies across the view's top edge. With rows of 100 and y at 230, i is 2: moving
            // up settles on 200, moving down on 300.
            if (sum > y) { PickItem(up ? i : i + 1); return; }
        }
    }

    public void PickItem(int index)
    {
        float sum = 0f;
        for (int i = 0; i < index && i < itemOnContent.Length; i++) sum += Height(i);
        targetPickting = new Vector3(rectContent ? rectContent!.localPosition.x : 0f, sum, 0f);
        isPicked = true;
    }

    float Height(int i) => itemOnContent[i] ? itemOnContent[i]!.rect.height : 0f;
}
