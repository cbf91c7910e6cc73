using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The on-screen stick. Its element is the area that takes touches (give it a transparent image);
/// a finger that goes down there moves <see cref="background"/> under itself (when
/// <see cref="floating"/>) and steers by how far it is from the background's centre, relative to the
/// background's radius. <see cref="Direction"/> has y up; inside the dead zone it is zero, beyond
/// the rim it has length 1. Touches that land on other interface elements above it never reach it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IImmediateDragHandler, IPointerUpHandler
{
    private Vector2 input;
    private int finger = -1;

    /// <summary>The stick's base (a child of the joystick's element).</summary>
    public RectTransform? background;

    /// <summary>The knob (a child of the background).</summary>
    public RectTransform? handle;

    /// <summary>How far the knob travels, as a fraction of the background's radius.</summary>
    public float handleRange = 1f;

    /// <summary>Inputs shorter than this fraction of the radius count as zero.</summary>
    public float deadZone;

    /// <summary>Which axes are reported.</summary>
    public AxisOptions axisOptions = AxisOptions.Both;

    /// <summary>The stick appears where the finger goes down and hides when it is lifted.</summary>
    public bool floating = true;

    /// <summary>The direction, each component in [-1, 1], y up; (0, 0) at rest.</summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The horizontal component.</summary>
    public float Horizontal => axisOptions == AxisOptions.Vertical ? 0f : input.X;

    /// <summary>The vertical component (up is positive).</summary>
    public float Vertical => axisOptions == AxisOptions.Horizontal ? 0f : input.Y;

    /// <summary>Whether a finger is steering.</summary>
    public bool IsHeld => finger >= 0;

    /// <summary>Sets the direction to (0, 0) and lets go of the finger: it no longer steers until it is lifted and put down again.</summary>
    public void ResetInput()
    {
        input = Vector2.Zero;
        finger = -1;
        if (handle is not null) handle.anchoredPosition = Vector2.Zero;
        if (floating && background is not null) background.gameObject.SetActive(false);
    }

    /// <summary>Shows the joystick (it takes touches again).</summary>
    public void Show() => gameObject.SetActive(true);

    /// <summary>Hides the joystick; a hidden joystick takes no touches and reports (0, 0).</summary>
    public void Hide() => gameObject.SetActive(false);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (floating && background is not null) background.gameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // Also here: a joystick added in code gets its background after it woke.
        if (floating && finger < 0 && background is not null) background.gameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => ResetInput();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (finger >= 0) return;
        finger = eventData.fingerId;
        if (floating && background is not null)
        {
            background.gameObject.SetActive(true);
            background.screenPosition = eventData.position;
        }
        Steer(eventData.position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (eventData.fingerId == finger) Steer(eventData.position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (eventData.fingerId == finger) ResetInput();
    }

    private void Steer(Vector2 screenPoint)
    {
        RectTransform area = background ?? GetComponent<RectTransform>()!;
        if (area is null) return;
        Vector2 centre = area.screenPosition;
        // Radius in window pixels: half the background's width along its own x axis.
        float pixelsPerUnit = new Vector2(area.screenMatrix.M11, area.screenMatrix.M12).Length();
        float radius = area.rect.width * 0.5f * pixelsPerUnit;
        if (radius <= 0f) return;
        Vector2 d = (screenPoint - centre) / radius;
        d.Y = -d.Y;
        if (axisOptions == AxisOptions.Horizontal) d.Y = 0f;
        else if (axisOptions == AxisOptions.Vertical) d.X = 0f;
        float m = d.Length();
        input = m <= deadZone ? Vector2.Zero : m > 1f ? d / m : d;
        if (handle is not null) handle.anchoredPosition = input * (area.rect.width * 0.5f) * handleRange;
    }
}
