namespace Hearth.UI;

/// <summary>Gets the press of a finger that went down on it or on an element below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The finger went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}
