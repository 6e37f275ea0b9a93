/*
 * Lays the offer pages out side by side or in a column and moves their container so that one page
 * is in view. Enabling the object measures the scroll view, rebuilds the stored positions and
 * jumps to the first page. From then on buttons and drags choose a target page, and Update glides
 * the container there until it arrives. The page number doubles as an index into the schedule's
 * listIndex, which gives the offer's position. PopupOfferController holds the running offers and
 * the selection, while UIPopupOfferController supplies the index icons and their colours.
 */
using static Nimbral.Ui;

#pragma warning disable IDE1006 // the carousel keeps its fields' given underscore names

namespace Nimbral;

/// <summary>
/// The hangar offer pop-up's page carousel: one page per running offer, moved by a drag, a fast swipe or the
/// buttons. A button or a swipe selects the new page's offer after re-basing the timer of the one left; a plain
/// drag only snaps.
/// </summary>
public sealed class ScrollSnapRectOffer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static ScrollSnapRectOffer? instance;
    public const int PAGE_GAP = 1000;

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public GameObject? prevButton, nextButton;
    public Sprite? unselectedPage, selectedPage;
    public Transform? pageSelectionIcons;

    /// <summary>
    /// One page step, set by SetPagePositions; a drag of this length or more is not taken as a fast
    /// swipe.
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
    /// Container positions, not page positions: entry i is where the container must stand to bring
    /// page i into view.
    /// </summary>
    readonly List<Vector2> _pagePositions = new();
    bool _dragging;
    float _timeStamp;
    Vector2 _startPosition;
    bool _showPageSelection;
    int _previousPageSelectionIndex;
    readonly List<Image> _pageSelectionImages = new();
    bool buttonsBound;

    public int currentPage => _currentPage;
    public bool isLerping => _lerp;

    protected override void Awake() => instance = this;

    static PopupOfferController? Schedule => PopupOfferController.instance ? PopupOfferController.instance : null;
    static UIPopupOfferController? Views => UIPopupOfferController.Current;
    static int Running => Schedule.Live()?.listIndex.Count ?? 0;

    protected override void OnEnable()
    {
        _scrollRectComponent = GetComponent<ScrollRect>();
        if (!_scrollRectComponent || !_scrollRectComponent!.content) return;
        _scrollRectRect = _scrollRectComponent.viewRect;
        _container = _scrollRectComponent.content;
        // Children are counted whether active or not, so the pages must be under the content, and
        // unwanted ones out of it, before this object is enabled.
        _pageCount = _container!.childCount;
        bool h = _scrollRectComponent.horizontal, v = _scrollRectComponent.vertical;
        if (h != v) _horizontal = h;
        else
        {
            Debug.LogWarning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        // The order from here matters: the positions need the direction and page count, SetPage
        // needs the positions, and CheckShowButton needs the current page.
        _lerp = false;
        SetPagePositions();
        startingPage = 0;
        SetPage(startingPage);
        InitPageSelection();
        CheckShowButton();
        // OnEnable runs at every opening, and without this flag each one would add another
        // listener, making a single press move several pages.
        if (buttonsBound) return;
        buttonsBound = true;
        Bind(nextButton, NextScreen);
        Bind(prevButton, PreviousScreen);
    }

    static void Bind(GameObject? go, Action action)
    {
        var b = go ? go!.GetComponent<Button>() : null;
        b.Live()?.onClick.AddListener(action);
    }

    void SetPagePositions()
    {
        int step = _horizontal ? (int)_scrollRectRect!.rect.width + PAGE_GAP : (int)_scrollRectRect!.rect.height;
        _fastSwipeThresholdMaxLimit = step;
        int size = _pageCount * step;
        _container!.sizeDelta = _horizontal ? new Vector2(size, 0) : new Vector2(0, size);
        _container.localPosition = _horizontal ? new Vector3(size / 2, 0, 0) : new Vector3(0, size / 2, 0);
        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            // Pages are spread evenly around the container's centre. With a width of 800 the step
            // is 1800, and three pages make a size of 5400, so their x values are -1800, 0 and
            // 1800. In a column the first page is at the top, hence the falling y.
            var p = _horizontal ? new Vector2(step / 2 - size / 2 + i * step, 0) : new Vector2(0, size / 2 - step / 2 - i * step);
            _container.GetChild(i).localPosition = new Vector3(p.x, p.y, 0);
            // Showing a page means moving the container the opposite way, so the page at x -1800
            // is stored as 1800.
            _pagePositions.Add(-p);
        }
        var views = Views;
        if (!views) return;
        int n = Running;
        // Icons beyond the number of running offers are hidden; with no schedule that number is 0
        // and all of them go.
        for (int i = 0; i < views!.iconIndex.Count; i++)
            if (views.iconIndex[i]) views.iconIndex[i]!.gameObject.SetActive(i < n);
    }

    /// <summary>Jumps to a page without animation and selects it.</summary>
    public void SetPage(int aPageIndex)
    {
        if (_pageCount == 0 || !_container) return;
        aPageIndex = Mathf.Clamp(aPageIndex, 0, _pageCount - 1);
        _container!.localPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
        // Only the index is set here: unlike Select, this neither saves the time of an offer being
        // left nor calls SelectItem.
        if (Schedule) Schedule!.indexSelected = aPageIndex;
    }

    void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        _pageSelectionImages.Clear();
        if (!_showPageSelection) return;
        // Icons are matched to pages by index, so a differing count turns the marking off.
        if (!pageSelectionIcons || pageSelectionIcons!.childCount != _pageCount)
        {
            Debug.LogWarning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        for (int i = 0; i < pageSelectionIcons.childCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).GetComponent<Image>();
            if (!image) Debug.LogWarning("Page selection icon at position " + i + " is missing Image component");
            else _pageSelectionImages.Add(image!);
        }
        // -1 stands for no icon marked yet, so the first call of SetPageSelection is not dismissed
        // as a repeat and has no old icon to reset.
        _previousPageSelectionIndex = -1;
    }

    void CheckShowButton()
    {
        int n = Running;
        var views = Views;
        if (views)
            for (int i = 0; i < n && i < views!.iconIndex.Count; i++)
                if (views.iconIndex[i]) views.iconIndex[i]!.color = i == _currentPage ? views.colorSelect : views.colorUnselect;
        // With three offers, page 0 shows just the next button, page 1 both and page 2 just the
        // previous one. With one offer or none, page 0 shows neither.
        if (_currentPage <= 0) { Show(prevButton, false); Show(nextButton, n > 1); }
        else if (_currentPage < n - 1) { Show(prevButton, true); Show(nextButton, true); }
        else { Show(nextButton, false); Show(prevButton, true); }
    }

    public void NextScreen()
    {
        Debug.Log("_Next");
        // Select must run before LerpToPage, because it saves the time under _currentPage and
        // LerpToPage changes that number. At the last offer nothing is selected, and LerpToPage
        // clamps the target to the existing pages.
        if (_currentPage < Running - 1) Select(_currentPage + 1);
        LerpToPage(_currentPage + 1);
        CheckShowButton();
    }

    public void PreviousScreen()
    {
        Debug.Log("_Pre");
        if (_currentPage > 0) Select(_currentPage - 1);
        LerpToPage(_currentPage - 1);
        CheckShowButton();
    }

    void Select(int page)
    {
        var s = Schedule;
        if (!s) return;
        // Saving comes first because it pairs the schedule's restTime with the current page, which
        // no longer fits once another offer is selected.
        SaveTimeWhenNextPre();
        s!.indexSelected = page;
        s.SelectItem();
    }

    /// <summary>The offer being left keeps the time it had left, counted from now.</summary>
    void SaveTimeWhenNextPre()
    {
        var s = Schedule!;
        if (_currentPage < 0 || _currentPage >= s.listIndex.Count) return;
        int p = s.listIndex[_currentPage];
        var now = Clock.Now;
        // The moment is stored as seconds since midnight plus the day of the month: 14:05:30
        // becomes 50730. The remaining time is cut to whole seconds.
        PopupOfferController.SetOfferTimeNow(p, now.Hour * 3600 + now.Minute * 60 + now.Second);
        PopupOfferController.SetOfferDayActived(p, now.Day);
        PopupOfferController.SetOfferTimeActived(p, (int)s.restTime);
    }

    void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Mathf.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        // The page counts as current as soon as the glide starts, so buttons pressed during it
        // step on from the target.
        _currentPage = aPageIndex;
    }

    protected override void Update()
    {
        if (!_lerp || !_container) return;
        // Glide moves the container a step and returns true once the glide is over, which stops
        // further moves.
        if (PageSnap.Glide(_container!, _lerpTo, decelerationRate, _scrollRectComponent)) _lerp = false;
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    void SetPageSelection(int page)
    {
        if (page == _previousPageSelectionIndex || page < 0 || page >= _pageSelectionImages.Count) return;
        _pageSelectionImages[page].sprite = selectedPage;
        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionImages.Count)
            _pageSelectionImages[_previousPageSelectionIndex].sprite = unselectedPage;
        _previousPageSelectionIndex = page;
    }

    int GetNearestPage() => _container ? PageSnap.Nearest(_pagePositions, _container!.localPosition, _currentPage) : _currentPage;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A running glide is stopped so that Update does not pull the container against the
        // player's drag.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_container) return;
        if (!_dragging)
        {
            // The start time and position are taken at the first drag event, not at OnBeginDrag,
            // and on unscaled time so a stopped time scale does not distort the swipe's duration.
            _dragging = true;
            _timeStamp = Time.unscaledTime;
            _startPosition = _container!.localPosition;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_container) return;
        Vector2 now = _container!.localPosition;
        // Positive means forward in both directions: content dragged left, or dragged up. From x
        // 1800 to 1600, d is 200; within 0.3 seconds that passes the threshold of 100 and calls
        // NextScreen, while a d of 50 falls back to the nearest page.
        float d = _horizontal ? _startPosition.x - now.x : now.y - _startPosition.y;
        float abs = Mathf.Abs(d);
        if (Time.unscaledTime - _timeStamp < fastSwipeThresholdTime && abs > fastSwipeThresholdDistance && abs < _fastSwipeThresholdMaxLimit)
        {
            if (d > 0) NextScreen();
            else PreviousScreen();
        }
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }
}
