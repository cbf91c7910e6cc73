namespace Hearth.UI;

/// <summary>
/// A control that the left and right moves change while it has the focus (a slider, a choice), instead of
/// moving the focus sideways; up and down still move the focus. Put it on the focused button's object.
/// </summary>
public interface IFocusAdjustable
{
    /// <summary>Steps the value by <paramref name="steps"/> (−1 left, +1 right); false when the control did not take the move.</summary>
    bool Adjust(int steps);
}
