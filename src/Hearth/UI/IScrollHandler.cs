namespace Hearth.UI;

/// <summary>Gets mouse wheel movement over it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEventData eventData);
}
