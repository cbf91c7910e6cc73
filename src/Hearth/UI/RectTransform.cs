using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Placement of an interface element inside its parent, in canvas units with y up (the canvas's
/// bottom-left corner is (0, 0)). Anchors are fractions of the parent's rectangle; the element's
/// pivot sits at the anchors' reference point plus <see cref="anchoredPosition"/>; its size is the
/// anchors' span plus <see cref="sizeDelta"/>. The object's <see cref="Transform"/> adds to this:
/// its local position is an extra offset (canvas units, y up), and its local rotation and scale
/// turn and scale the element about its pivot (a rotation about y is the card flip).
/// The UI system recomputes every placement each frame.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point the element turns and scales about, as a fraction of its own size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the anchors' span, canvas units (the size itself when both anchors coincide).</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>
    /// Whether the element shrinks about its pivot, as far as it must, to stay whole inside its parent less
    /// <see cref="keepInViewMargin"/> (and moves back inside if it still sticks out): a panel built for the reference
    /// area stays whole on a canvas that a larger interface scale leaves smaller. Never grows the element.
    /// </summary>
    public bool keepsInView;

    /// <summary>The room <see cref="keepsInView"/> leaves between the element and its parent's edges, canvas units.</summary>
    public float keepInViewMargin = 8f;

    /// <summary>
    /// Whether the element takes on the part of the interface scale its canvas held back
    /// (<see cref="Canvas.scaleHeldBack"/>), as far as it then stays whole in its parent (as <see cref="keepsInView"/>):
    /// a panel smaller than the screen grows with the player's scale even where the screen around it cannot.
    /// For the outermost element of a panel (elements inside it grow with it).
    /// </summary>
    public bool growsWithInterface;

    /// <summary>
    /// Whether the element's width is cut, as far as it must, to lie inside its parent's width less
    /// <see cref="keepInViewMargin"/> on each side (its left or right edge moved in, the other kept): a row or a box
    /// built for the reference width reflows into a canvas that a larger interface scale leaves narrower, its text
    /// keeping its size. Never widens the element; where the parent has room it is placed as set.
    /// </summary>
    public bool narrowsToFit;

    /// <summary>
    /// The least height the element is laid out at, canvas units (it grows about its pivot when its anchors and
    /// size give less; 0 sets no floor): a scroll view's content that fills the view where there is room and
    /// scrolls where there is not.
    /// </summary>
    public float minimumHeight;

    internal Rect localRect;
    internal Matrix4x4 canvasMatrix = Matrix4x4.Identity;
    internal Matrix4x4 screenMatrix = Matrix4x4.Identity;
    internal float canvasScale = 1f;
    internal int layoutFrame = -1;
    internal Canvas? canvasRef;
    internal Vector2 layoutAnchoredPosition;
    internal Matrix4x4 toScreen = Matrix4x4.Identity;

    /// <summary>The element's rectangle relative to its pivot, as of the last layout pass.</summary>
    public Rect rect => localRect;

    /// <summary>The root canvas the element was last laid out in, or none.</summary>
    public Canvas? canvas => canvasRef;

    /// <summary>Sets both anchors, the pivot and the size in one go.</summary>
    public RectTransform Set(Vector2 anchorMinValue, Vector2 anchorMaxValue, Vector2 position, Vector2 size, Vector2? pivotValue = null)
    {
        anchorMin = anchorMinValue;
        anchorMax = anchorMaxValue;
        anchoredPosition = position;
        sizeDelta = size;
        if (pivotValue is { } p) pivot = p;
        return this;
    }

    /// <summary>Makes the element fill its parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>
    /// The window position (pixels, origin top-left, y down) of the element's pivot, as of the last
    /// layout; setting it moves the element there (used to place popups at a projected world point).
    /// </summary>
    public Vector2 screenPosition
    {
        get => ToScreen(screenMatrix, Vector2.Zero);
        set
        {
            RectTransform? parentRt = transform.parent?.gameObject.GetComponent<RectTransform>();
            if (parentRt is null || !parentRt.ScreenPointToLocal(value, out Vector2 inParent)) return;
            Rect pr = parentRt.localRect;
            Vector2 aMin = pr.min + pr.size * anchorMin;
            Vector2 aMax = pr.min + pr.size * anchorMax;
            Vector2 reference = aMin + (aMax - aMin) * pivot;
            Vector3 offset = transform.localPosition;
            anchoredPosition = inParent - reference - new Vector2(offset.X, offset.Y);
            // Place it now, so the rest of this frame (a joystick under a new touch) sees it there.
            PlaceIn(parentRt, parentRt.layoutFrame);
        }
    }

    /// <summary>Writes the element's four window corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetScreenCorners(out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        Rect r = localRect;
        topLeft = ToScreen(screenMatrix, new Vector2(r.xMin, r.yMax));
        topRight = ToScreen(screenMatrix, new Vector2(r.xMax, r.yMax));
        bottomRight = ToScreen(screenMatrix, new Vector2(r.xMax, r.yMin));
        bottomLeft = ToScreen(screenMatrix, new Vector2(r.xMin, r.yMin));
    }

    /// <summary>Turns a window point into the element's local coordinates (relative to its pivot, y up).</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2Of(screenMatrix, out Matrix3x2 inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>Whether a window point lies inside the element's rectangle (false for an edge-on card).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
        => ScreenPointToLocal(screenPoint, out Vector2 local) && localRect.Contains(local);

    /// <summary>Computes the rectangle and matrices inside a parent that has been placed already.</summary>
    internal void PlaceIn(RectTransform parentRt, int frame)
    {
        Rect pr = parentRt.localRect;
        Vector2 aMin = pr.min + pr.size * anchorMin;
        Vector2 aMax = pr.min + pr.size * anchorMax;
        Vector2 span = aMax - aMin;
        Vector2 size = span + sizeDelta;
        Vector2 pivotPos = aMin + span * pivot + anchoredPosition;
        if (narrowsToFit) NarrowToFit(pr, ref size, ref pivotPos);
        if (size.Y < minimumHeight) size.Y = minimumHeight;
        localRect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        Transform t = transform;
        Vector3 lp = t.localPosition;
        Vector3 scale = t.localScale;
        if (growsWithInterface && parentRt.canvasRef is { scaleHeldBack: > 1f } c) scale = new Vector3(scale.X * c.scaleHeldBack, scale.Y * c.scaleHeldBack, scale.Z);
        if (keepsInView || growsWithInterface) KeepInView(pr, ref scale, ref pivotPos);
        Matrix4x4 local = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(t.localRotation)
            * Matrix4x4.CreateTranslation(pivotPos.X + lp.X, pivotPos.Y + lp.Y, lp.Z);
        canvasMatrix = local * parentRt.canvasMatrix;
        toScreen = parentRt.toScreen;
        screenMatrix = canvasMatrix * toScreen;
        canvasScale = parentRt.canvasScale;
        canvasRef = parentRt.canvasRef;
        layoutFrame = frame;
        layoutAnchoredPosition = anchoredPosition;
    }

    // Moves the element's sides that stick out of the parent's width (less the margin) back inside.
    private void NarrowToFit(Rect parent, ref Vector2 size, ref Vector2 pivotPos)
    {
        float lo = parent.xMin + keepInViewMargin, hi = parent.xMax - keepInViewMargin;
        float x = pivotPos.X + transform.localPosition.X;
        float left = x - size.X * pivot.X, right = left + size.X;
        if (size.X <= 0f || hi <= lo || (left >= lo && right <= hi)) return;
        left = MathF.Max(left, lo);
        right = MathF.Max(left, MathF.Min(right, hi));
        size.X = right - left;
        pivotPos.X = left + size.X * pivot.X - transform.localPosition.X;
    }

    // Shrinks the scale (both axes alike) until the element fits the parent's rectangle less the margin, then
    // moves its pivot so the element lies inside (unturned elements; a turned one only shrinks).
    private void KeepInView(Rect parent, ref Vector3 scale, ref Vector2 pivotPos)
    {
        Vector3 lp = transform.localPosition;
        float roomX = parent.width - 2f * keepInViewMargin, roomY = parent.height - 2f * keepInViewMargin;
        float w = localRect.width * MathF.Abs(scale.X), h = localRect.height * MathF.Abs(scale.Y);
        if (roomX <= 0f || roomY <= 0f || w <= 0f || h <= 0f) return;
        float fit = MathF.Min(1f, MathF.Min(roomX / w, roomY / h));
        if (fit < 1f) scale = new Vector3(scale.X * fit, scale.Y * fit, scale.Z);
        if (transform.localRotation != Quaternion.Identity || scale.X <= 0f || scale.Y <= 0f) return;
        // The element's extent in the parent, left, right, bottom, top.
        Vector2 at = pivotPos + new Vector2(lp.X, lp.Y);
        float left = at.X + localRect.xMin * scale.X, right = at.X + localRect.xMax * scale.X;
        float bottom = at.Y + localRect.yMin * scale.Y, top = at.Y + localRect.yMax * scale.Y;
        float lo = parent.xMin + keepInViewMargin, hi = parent.xMax - keepInViewMargin;
        if (left < lo) pivotPos.X += lo - left;
        else if (right > hi) pivotPos.X -= right - hi;
        lo = parent.yMin + keepInViewMargin;
        hi = parent.yMax - keepInViewMargin;
        if (bottom < lo) pivotPos.Y += lo - bottom;
        else if (top > hi) pivotPos.Y -= top - hi;
    }

    internal static Vector2 ToScreen(in Matrix4x4 m, Vector2 p)
        => new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    // The inverse of the matrix's action on the element's plane; fails when the element is edge-on.
    private static bool Matrix3x2Of(in Matrix4x4 m, out Matrix3x2 inverse)
    {
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        float det = flat.GetDeterminant();
        if (MathF.Abs(det) < 1e-6f)
        {
            inverse = default;
            return false;
        }
        return Matrix3x2.Invert(flat, out inverse);
    }
}
