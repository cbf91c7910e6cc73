using System.Numerics;

namespace Forgekit;

/// <summary>Device-independent input: movement, aiming, and aiming as a rotation about the vertical axis.</summary>
public interface IInput
{
    /// <summary>The movement input.</summary>
    Vector2 GetInputAxis { get; }

    /// <summary>The aiming input.</summary>
    Vector2 GetLookInputAxis { get; }

    /// <summary>The aiming input as a rotation about the vertical axis.</summary>
    Quaternion GetLookRotation { get; }
}
