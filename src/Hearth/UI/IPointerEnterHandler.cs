namespace Hearth.UI;

/// <summary>Told when a finger or the mouse comes over it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>A pointer came over the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
