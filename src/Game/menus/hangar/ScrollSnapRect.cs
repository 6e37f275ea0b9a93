/*
 * Lays the children of a scroll view out as pages and moves their container so that one page sits
 * in view. Start measures the view, records each page's resting position and plane id in two
 * parallel lists, and jumps to the current plane's page. Drags, buttons and GotoPlane end in
 * LerpToPage, which sets a target that Update approaches frame by frame through PageSnap.
 * _currentPage changes when a glide begins, not when it arrives, so the selected plane and the
 * buttons follow at once.
 */
using static Nimbral.Ui;

#pragma warning disable IDE1006 // the carousel keeps its fields' given underscore names

namespace Nimbral;

/// <summary>
/// The hangar's page-snapping plane carousel: one page per plane, moved by a drag, a fast swipe or the
/// previous and next buttons; the page it settles on by a swipe, a button or a jump becomes the selected plane.
/// </summary>
public sealed class ScrollSnapRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static ScrollSnapRect? instance;

    /// <summary>Horizontal pages sit this much further apart than the view is wide, so a neighbour never peeks in.</summary>
    public const int PAGE_GAP = 1000;
    /// <summary>
    /// Zero-based, so it stands for the twelfth page. SetButtons compares with this fixed number
    /// and not with _pageCount, so the two must be kept in step when pages are added or removed.
    /// </summary>
    public const int LAST_PAGE = 11;

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public Button? prevButton, nextButton;
    public Sprite? unselectedPage, selectedPage;
    // The hangar's carousel never changes its page markers.
    [OptionalWiring] public Transform? pageSelectionIcons;

    /// <summary>
    /// One page's spacing, set by SetPagePositions. A drag this long or longer is no longer a swipe
    /// and settles on the nearest page.
    /// </summary>
    int _fastSwipeThresholdMaxLimit;
    ScrollRect? _scrollRectComponent;
    RectTransform? _scrollRectRect;
    RectTransform? _container;
    bool _horizontal;
    int _pageCount;
    int _currentPage;
    bool _lerp;
    Vector2 _lerpTo;
    /// <summary>
    /// Container positions, not child positions: entry i is where the container must stand to show
    /// page i. Indexes match planeIndexList, and Layout refills both together.
    /// </summary>
    readonly List<Vector2> _pagePositions = new();
    public List<int> planeIndexList = new();
    /// <summary>
    /// True from the first OnDrag of a gesture until its end, so the start time and position are
    /// recorded once per drag.
    /// </summary>
    bool _dragging;
    float _timeStamp;
    Vector2 _startPosition;

    public int currentPage => _currentPage;
    public bool isLerping => _lerp;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = _scrollRectComponent ? _scrollRectComponent!.viewRect : GetComponent<RectTransform>();
        _container = _scrollRectComponent ? _scrollRectComponent!.content : null;
        if (!_container) return;
        _pageCount = _container!.childCount;
        bool h = _scrollRectComponent!.horizontal, v = _scrollRectComponent.vertical;
        // Exactly one enabled axis decides the direction; both or neither falls through to the
        // warning and horizontal.
        if (h != v) _horizontal = h;
        else
        {
            Debug.LogWarning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        _lerp = false;
        SetPagePositions();
        // IndexOf gives -1 when no page carries the current plane; SetPage then clamps to page 0
        // and leaves the selected plane as it was.
        startingPage = planeIndexList.IndexOf(Constants.currentPlane.Value);
        SetPage(startingPage);
        SetButtons();
        nextButton.Live()?.onClick.AddListener(NextScreen);
        prevButton.Live()?.onClick.AddListener(PreviousScreen);
    }

    /// <summary>
    /// Spreads the pages evenly around the container's centre. With a view 1000 wide and 3 pages,
    /// spacing is 2000, half 1000 and width 6000, so the children stand at x -2000, 0 and 2000. In
    /// the vertical case y falls as the index grows, so page 0 is at the top.
    /// </summary>
    void SetPagePositions()
    {
        int spacing, half;
        if (_horizontal)
        {
            spacing = (int)_scrollRectRect!.rect.width + PAGE_GAP;
            half = spacing / 2;
            int width = spacing * _pageCount;
            _fastSwipeThresholdMaxLimit = spacing;
            _container!.sizeDelta = new Vector2(width, 0);
            _container.localPosition = new Vector3(width / 2, 0, 0);
            Layout(i => new Vector2(i * spacing - width / 2 + half, 0));
        }
        else
        {
            spacing = (int)_scrollRectRect!.rect.height;
            half = spacing / 2;
            int height = spacing * _pageCount;
            _fastSwipeThresholdMaxLimit = spacing;
            _container!.sizeDelta = new Vector2(0, height);
            _container.localPosition = new Vector3(0, height / 2, 0);
            Layout(i => new Vector2(0, -(i * spacing - height / 2 + half)));
        }
    }

    void Layout(Func<int, Vector2> place)
    {
        _pagePositions.Clear();
        planeIndexList.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            var child = _container!.GetChild(i);
            var p = place(i);
            child.localPosition = new Vector3(p.x, p.y, 0);
            // Negated because the container has to move against a child's offset to bring it into
            // view: a child at x 2000 needs the container at -2000.
            _pagePositions.Add(-p);
            var anim = child.GetComponent<ShowPlaneAnim>();
            // A page without a ShowPlaneAnim still adds an entry, 0, which keeps this list as long
            // as _pagePositions.
            planeIndexList.Add(anim ? anim!.id : 0);
        }
    }

    void SetPage(int index)
    {
        if (_pageCount == 0) return;
        index = Mathf.Clamp(index, 0, _pageCount - 1);
        _container!.localPosition = _pagePositions[index];
        _currentPage = index;
    }

    /// <summary>
    /// Clamping makes a step beyond either end glide back to the same end page. Callers read
    /// _currentPage straight afterwards, so it must already hold the clamped index on return.
    /// </summary>
    void LerpToPage(int index)
    {
        if (_pageCount == 0) return;
        index = Mathf.Clamp(index, 0, _pageCount - 1);
        _lerpTo = _pagePositions[index];
        _lerp = true;
        _currentPage = index;
    }

    protected override void Update()
    {
        if (!_lerp || !_container) return;
        if (PageSnap.Glide(_container!, _lerpTo, decelerationRate, _scrollRectComponent)) _lerp = false;
    }

    int GetNearestPage() => PageSnap.Nearest(_pagePositions, _container!.localPosition, _currentPage);

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Stops a running glide, or Update would keep pulling the container away from the pointer.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_dragging || !_container) return;
        _dragging = true;
        // Unscaled time keeps the swipe timing right when the game's time scale is changed or
        // zero.
        _timeStamp = Time.unscaledTime;
        _startPosition = _container!.localPosition;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_container) return;
        Vector2 now = _container!.localPosition;
        // Positive means towards the next page on both axes: the container moved left when
        // horizontal, or up when vertical.
        float d = _horizontal ? _startPosition.x - now.x : -(_startPosition.y - now.y);
        float abs = Mathf.Abs(d);
        // With the default thresholds, 250 units in 0.2 s turns one page, while 80 units, or the
        // same 250 in 0.5 s, settles on the nearest page.
        if (Time.unscaledTime - _timeStamp < fastSwipeThresholdTime && abs > fastSwipeThresholdDistance && abs < _fastSwipeThresholdMaxLimit)
        {
            if (d > 0) NextScreen();
            else PreviousScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
            // A slow drag past half a page settles on another plane: that plane is the one selected, never the one
            // that was shown before.
            if (_currentPage < planeIndexList.Count && planeIndexList[_currentPage] != Constants.currentPlane.Value)
            {
                Constants.currentPlane.Value = planeIndexList[_currentPage];
                Refresh();
            }
        }
        _dragging = false;
    }

    /// <summary>One page on, and select its plane.</summary>
    public void NextScreen()
    {
        LerpToPage(_currentPage + 1);
        // Read after LerpToPage, so this is the new page's plane; on the last page the clamped
        // index selects the same plane again.
        if (_currentPage < planeIndexList.Count) Constants.currentPlane.Value = planeIndexList[_currentPage];
        Refresh();
    }

    /// <summary>One page back; plane 1 selected on the first page stays as it is.</summary>
    public void PreviousScreen()
    {
        LerpToPage(_currentPage - 1);
        // The glide above runs in either case; this condition only decides whether the selection
        // changes and the menu is told.
        if (Constants.currentPlane.Value >= 2 && _currentPage < planeIndexList.Count)
        {
            Constants.currentPlane.Value = planeIndexList[_currentPage];
            MenuEventListener.instance.Live()?.CheckActive();
        }
        SetButtons();
    }

    /// <summary>Moves to the page of <paramref name="planeId"/> and selects it (the current page when none carries it).</summary>
    public void GotoPlane(int planeId)
    {
        int page = planeIndexList.IndexOf(planeId);
        LerpToPage(page < 0 ? _currentPage : page);
        if (_currentPage < planeIndexList.Count) Constants.currentPlane.Value = planeIndexList[_currentPage];
        Refresh();
    }

    void Refresh()
    {
        MenuEventListener.instance.Live()?.CheckActive();
        SetButtons();
    }

    void SetButtons()
    {
        if (_currentPage <= 0) Show(prevButton, false);
        else if (_currentPage >= LAST_PAGE) Show(nextButton, false);
        else
        {
            Show(prevButton, true);
            Show(nextButton, true);
        }
    }
}
