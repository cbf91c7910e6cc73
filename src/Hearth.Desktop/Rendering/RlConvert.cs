using System;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>Conversions between engine values and Raylib's.</summary>
public static class RlConvert
{
    /// <summary>The engine's colour as Raylib's 8-bit one.</summary>
    public static RlColor ToRl(this Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>A channel in [0, 1] as a byte, rounded and clamped.</summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
