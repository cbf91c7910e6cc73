namespace Hearth.UI;

/// <summary>Clips the element's children to its rectangle, for drawing and for touches (scroll viewports).</summary>
public sealed class RectMask : Behaviour
{
}
