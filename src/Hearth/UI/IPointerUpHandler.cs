namespace Hearth.UI;

/// <summary>Gets the release of a finger that went down on it.</summary>
public interface IPointerUpHandler
{
    /// <summary>The finger was lifted (or the press was taken over by a drag).</summary>
    void OnPointerUp(PointerEventData eventData);
}
