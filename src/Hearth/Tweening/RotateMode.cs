namespace Hearth.Tweening;

/// <summary>How a rotation tween gets to its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way from the current rotation to the target rotation (never more than 180°).</summary>
    Shortest,
    /// <summary>Turns each Euler angle from its current value to the given value, so 0 → 720 spins twice.</summary>
    Beyond360,
}
