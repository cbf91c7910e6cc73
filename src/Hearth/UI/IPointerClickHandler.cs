namespace Hearth.UI;

/// <summary>Gets a click: a press and a release on the same element.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click happened.</summary>
    void OnPointerClick(PointerEventData eventData);
}
