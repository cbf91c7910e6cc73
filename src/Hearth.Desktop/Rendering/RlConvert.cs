using System;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>Conversions between engine values and Raylib's.</summary>
internal static class RlConvert
{
    public static RlColor ToRl(this Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
