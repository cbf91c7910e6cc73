namespace Hearth.UI;

/// <summary>A drag handler that wants every move from the first pixel, without the usual drag threshold (the joystick).</summary>
public interface IImmediateDragHandler : IDragHandler
{
}
