using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A scroll view: dragging or the mouse wheel moves <see cref="content"/> inside <see cref="viewport"/>,
/// clamped so the content never leaves a gap (content smaller than the view sticks to its top-left).
/// Put a <see cref="RectMask"/> on the viewport to clip the content. Buttons in the content still
/// click on a tap; a drag past the threshold scrolls instead.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The moving element (a child of the viewport).</summary>
    public RectTransform? content;

    /// <summary>The visible window; this element unless set.</summary>
    public RectTransform? viewport;

    /// <summary>Whether the content moves sideways.</summary>
    public bool horizontal;

    /// <summary>Whether the content moves up and down.</summary>
    public bool vertical = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>Room, canvas units, <see cref="ScrollIntoView(RectTransform)"/> leaves around the item where the content allows (the focus outline, and what lies just past it).</summary>
    public float scrollMargin;

    /// <summary>Called with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Whether a finger is dragging the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The vertical position: 1 at the top of the content, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!Measure(out Rect c, out Rect v) || c.height <= v.height) return 1f;
            float scrolledDown = c.yMax - v.yMax;
            return Mathf.Clamp01(1f - scrolledDown / (c.height - v.height));
        }
        set
        {
            following = null;
            if (content is null || !Measure(out Rect c, out Rect v) || c.height <= v.height) return;
            float wantTop = v.yMax + (1f - Mathf.Clamp01(value)) * (c.height - v.height);
            Move(new Vector2(0f, wantTop - c.yMax));
        }
    }

    /// <summary>The horizontal position: 0 at the left of the content, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!Measure(out Rect c, out Rect v) || c.width <= v.width) return 0f;
            return Mathf.Clamp01((v.xMin - c.xMin) / (c.width - v.width));
        }
        set
        {
            following = null;
            if (content is null || !Measure(out Rect c, out Rect v) || c.width <= v.width) return;
            float wantLeft = v.xMin - Mathf.Clamp01(value) * (c.width - v.width);
            Move(new Vector2(wantLeft - c.xMin, 0f));
        }
    }

    /// <summary>Both normalised positions.</summary>
    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    /// <summary>
    /// Moves the content the least that puts <paramref name="item"/> (an element inside it) wholly in view, and keeps
    /// it there (a page still popping in, or laid out anew, settles later) until the player drags or turns the wheel.
    /// </summary>
    public void ScrollIntoView(RectTransform item) => ScrollIntoView(item, false);

    /// <summary>
    /// As <see cref="ScrollIntoView(RectTransform)"/>; with <paramref name="withFocusMark"/> the room the focus mark takes
    /// round the item (it grows, and its outline reaches past it) is brought into view too, as far as the content
    /// allows, so a focused control is not shown with its outline cut off by the view's edge.
    /// </summary>
    public void ScrollIntoView(RectTransform item, bool withFocusMark)
    {
        ArgumentNullException.ThrowIfNull(item);
        following = item;
        followingMark = withFocusMark;
        Reveal(item);
    }

    private RectTransform? following;
    private bool followingMark;

    private void Reveal(RectTransform item)
    {
        if (content is null || item.layoutFrame < 0 || !Measure(out _, out Rect v)) return;
        Rect r = Bounds(item);
        Vector2 moved = content.anchoredPosition - content.layoutAnchoredPosition;
        float m = MathF.Max(0f, scrollMargin);
        Vector2 room = new(m, m);
        if (followingMark)
        {
            // The mark grows the item about its centre, and its outline reaches a fixed number of window pixels further.
            float reach = FocusNavigator.MarkOutlineReach / (content.canvasScale > 0f ? content.canvasScale : 1f);
            room += r.size * ((FocusNavigator.MarkScale - 1f) / 2f) + new Vector2(reach, reach);
        }
        r = new Rect(r.x + moved.X - room.X, r.y + moved.Y - room.Y, r.width + 2f * room.X, r.height + 2f * room.Y);
        float dx = 0f, dy = 0f;
        if (horizontal)
        {
            if (r.xMin < v.xMin) dx = v.xMin - r.xMin;
            else if (r.xMax > v.xMax) dx = v.xMax - r.xMax;
        }
        if (vertical)
        {
            if (r.yMax > v.yMax) dy = v.yMax - r.yMax;
            else if (r.yMin < v.yMin) dy = v.yMin - r.yMin;
        }
        Move(new Vector2(dx, dy));
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        IsDragging = true;
        following = null;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (content is null) return;
        float s = content.canvasScale > 0f ? content.canvasScale : 1f;
        var d = new Vector2(horizontal ? eventData.delta.X / s : 0f, vertical ? -eventData.delta.Y / s : 0f);
        Move(d);
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        following = null;
        float amount = eventData.scrollDelta * scrollSensitivity;
        // Turning the wheel away from the user shows what is above: the content moves down.
        Move(vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f));
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (content is null) return;
        if (following is not null && (following.IsDestroyed || !following.gameObject.activeInHierarchy)) following = null;
        if (following is not null) Reveal(following);
        else Move(Vector2.Zero);
    }

    private void Move(Vector2 delta)
    {
        if (content is null || !Measure(out Rect c, out Rect v)) return;
        Vector2 before = content.anchoredPosition;
        c = new Rect(c.x + delta.X, c.y + delta.Y, c.width, c.height);
        delta += Clamp(c, v);
        if (delta == Vector2.Zero) return;
        content.anchoredPosition += delta;
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    private Vector2 Clamp(Rect c, Rect v)
    {
        float dx = 0f;
        if (c.width <= v.width || c.xMin > v.xMin) dx = v.xMin - c.xMin;
        else if (c.xMax < v.xMax) dx = v.xMax - c.xMax;
        float dy = 0f;
        if (c.height <= v.height || c.yMax < v.yMax) dy = v.yMax - c.yMax;
        else if (c.yMin > v.yMin) dy = v.yMin - c.yMin;
        return new Vector2(horizontal || c.width <= v.width ? dx : 0f, vertical || c.height <= v.height ? dy : 0f);
    }

    // The content's and the viewport's rectangles in canvas units, with moves since the last layout applied.
    private bool Measure(out Rect contentRect, out Rect viewRect)
    {
        RectTransform view = viewport ?? GetComponent<RectTransform>()!;
        contentRect = default;
        viewRect = default;
        if (content is null || view is null || content.layoutFrame < 0 || view.layoutFrame < 0) return false;
        viewRect = Bounds(view);
        Rect c = Bounds(content);
        Vector2 moved = content.anchoredPosition - content.layoutAnchoredPosition;
        contentRect = new Rect(c.x + moved.X, c.y + moved.Y, c.width, c.height);
        return true;
    }

    private static Rect Bounds(RectTransform rt)
    {
        Rect r = rt.rect;
        Vector3 a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), rt.canvasMatrix);
        Vector3 b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), rt.canvasMatrix);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
