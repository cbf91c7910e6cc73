namespace Hearth.UI;

/// <summary>Told when a finger or the mouse leaves it.</summary>
public interface IPointerExitHandler
{
    /// <summary>A pointer left the element.</summary>
    void OnPointerExit(PointerEventData eventData);
}
