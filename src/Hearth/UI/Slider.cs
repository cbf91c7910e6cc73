using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A horizontal slider from <see cref="minValue"/> to <see cref="maxValue"/> in steps of <see cref="step"/>:
/// pressing or dragging along its rect sets the value under the finger, and while it has the focus the left
/// and right moves step it (put a <see cref="Button"/> on the same object so the focus can reach it).
/// <see cref="fill"/> shows the value as its fill amount. Add it before the button, so a press is the slider's.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IImmediateDragHandler, IFocusAdjustable
{
    private float current;

    /// <summary>The smallest value.</summary>
    public float minValue;

    /// <summary>The largest value.</summary>
    public float maxValue = 1f;

    /// <summary>The values lie on multiples of this from <see cref="minValue"/> (0: any value).</summary>
    public float step;

    /// <summary>The picture whose fill amount shows the value, when one is set.</summary>
    public Image? fill;

    /// <summary>Raised with the new value after it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value, kept on a step inside the range; setting it raises <see cref="onValueChanged"/> when it changes.</summary>
    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>Shows <paramref name="v"/> without raising <see cref="onValueChanged"/> (the value came from elsewhere).</summary>
    public void SetWithoutNotify(float v) => Set(v, notify: false);

    /// <inheritdoc/>
    public bool Adjust(int steps)
    {
        value = current + steps * (step > 0f ? step : (maxValue - minValue) / 20f);
        return true; // at either end the move is still the slider's: the focus stays on it
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.position);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => Follow(eventData.position);

    private void Follow(Vector2 screenPoint)
    {
        RectTransform? rt = GetComponent<RectTransform>();
        if (rt is null || !rt.ScreenPointToLocal(screenPoint, out Vector2 local)) return;
        Rect r = rt.rect;
        if (r.width <= 0f) return;
        float t = Math.Clamp((local.X - r.xMin) / r.width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (step > 0f) v = Math.Clamp(minValue + MathF.Round((v - minValue) / step) * step, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        bool changed = v != current;
        current = v;
        if (fill is not null) fill.fillAmount = maxValue == minValue ? 1f : (current - minValue) / (maxValue - minValue);
        if (changed && notify) onValueChanged.Invoke(current);
    }
}
