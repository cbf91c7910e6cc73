namespace Hearth.UI;

/// <summary>
/// A pressable element. A click (press and release on it) calls <see cref="onClick"/> when the button
/// is interactable, as are all canvas groups above it. Its target graphic is tinted for hover, press
/// and the disabled state (the tint multiplies the graphic's own colour, so colour tweens still work).
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Real seconds a press by key or pad shows the pressed tint.</summary>
    public const float PressFlashSeconds = 0.12f;

    private int inside;
    private bool pressed;
    private float flashUntil = -1f;

    /// <summary>Called on every click.</summary>
    public UIEvent onClick { get; } = new();

    /// <summary>Whether the button takes clicks.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the button's state; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Whether the target graphic is tinted by state.</summary>
    public bool colorTint { get; set; } = true;

    /// <summary>Tint at rest.</summary>
    public Color normalColor { get; set; } = Color.white;

    /// <summary>Tint while the mouse is over the button.</summary>
    public Color highlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>Whether a finger is holding the button down while over it, or a key or the pad just pressed it.</summary>
    public bool IsPressed => (pressed && inside > 0) || Engine.Time.unscaledTime < flashUntil;

    /// <summary>Whether the keyboard and pad focus is on this button.</summary>
    public bool IsFocused => ReferenceEquals(UISystem.Of(Engine).Focus.focused, this);

    /// <summary>Whether the button and every canvas group above it let it take input.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            CanvasGroup? g = UISystem.FindEnabled<CanvasGroup>(t.gameObject);
            if (g is null) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Clicks the button from code, as a tap would (nothing happens when it is not interactable).</summary>
    public void Press()
    {
        if (isActiveAndEnabled && IsInteractable()) onClick.Invoke();
    }

    /// <summary>Shows the pressed tint for a moment, as a press by key or pad does.</summary>
    public void FlashPressed() => flashUntil = Engine.Time.unscaledTime + PressFlashSeconds;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        UISystem.Of(Engine).Focus.Clicked(this);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => inside++;

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => inside = System.Math.Max(0, inside - 1);

    /// <inheritdoc/>
    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(Engine).AddButton(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        UISystem.Of(Engine).RemoveButton(this);
        inside = 0;
        pressed = false;
        flashUntil = -1f;
        if (targetGraphic is not null) targetGraphic.tint = Color.white;
    }

    internal void RefreshTint()
    {
        if (targetGraphic is null || targetGraphic.IsDestroyed) return;
        if (!colorTint)
        {
            targetGraphic.tint = Color.white;
            return;
        }
        targetGraphic.tint = !IsInteractable() ? disabledColor
            : IsPressed ? pressedColor
            : inside > 0 ? highlightedColor
            : normalColor;
    }
}
