namespace Hearth.UI;

/// <summary>Told when a finger that went down on it starts dragging.</summary>
public interface IBeginDragHandler
{
    /// <summary>The drag starts.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
