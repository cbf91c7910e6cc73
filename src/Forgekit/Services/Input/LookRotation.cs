using System;
using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>Turns an aiming input into a rotation about the vertical axis.</summary>
public static class LookRotation
{
    /// <summary>
    /// Yaw = 90° minus the input's angle from +x: up (0, 1) faces forward (0°), right 90°, down 180°,
    /// left −90°; a zero input gives 90°.
    /// </summary>
    public static Quaternion From(Vector2 look)
    {
        float yaw = (MathF.Atan2(look.Y, look.X) - MathF.PI / 2f) * (-180f / MathF.PI);
        return Quat.Euler(0f, yaw, 0f);
    }
}
