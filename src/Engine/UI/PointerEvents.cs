namespace Nimbral.Engine;

/// <summary>What a pointer handler learns about the touch: where it is, how it moved and where it went down.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position;
    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 delta;
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition;
    public int pointerId;
    public bool dragging;
    public bool eligibleForClick;
    public float clickTime;
    public int clickCount;
    /// <summary>The object that received the press.</summary>
    public GameObject? pointerPress;
    /// <summary>The object receiving the drag.</summary>
    public GameObject? pointerDrag;
    /// <summary>The topmost raycast target under the pointer when the event was made.</summary>
    public GameObject? pointerCurrentRaycast;
    /// <summary>The topmost raycast target under the pointer when it went down.</summary>
    public GameObject? pointerPressRaycast;
    /// <summary>The object the pointer is over (enter/exit).</summary>
    public GameObject? pointerEnter;
}

/// <summary>Marker of every pointer handler interface.</summary>
public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
/// <summary>Told when a press lands that may become a drag (scroll views stop their glide here).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
