namespace Hearth.UI;

/// <summary>Gets every move of a dragging finger.</summary>
public interface IDragHandler
{
    /// <summary>The dragging finger moved.</summary>
    void OnDrag(PointerEventData eventData);
}
