using System;
using System.Numerics;

namespace Hearth.Desktop;

/// <summary>
/// What one copy of an instanced mesh carries: its world matrix in Raylib's layout, with the copy's tint and
/// emission in the matrix's unused bottom row (tint colour packed 8 bits a channel, tint alpha, emission colour
/// packed the same way at full strength, and the emission's strength, so a bright glow keeps its brightness).
/// Packed channels are whole numbers below 2^24, which a float holds exactly. The instanced shader unpacks them.
/// </summary>
public static class InstanceData
{
    /// <summary>The matrix to hand to <c>DrawMeshInstanced</c> for a copy at <paramref name="world"/> (System.Numerics layout).</summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Color tint, Color emission)
    {
        Matrix4x4 t = Matrix4x4.Transpose(world);
        t.M41 = Rgb(tint.r, tint.g, tint.b);
        t.M42 = Math.Clamp(tint.a, 0f, 1f);
        float strength = MathF.Max(emission.r, MathF.Max(emission.g, emission.b));
        if (strength > 0f)
        {
            t.M43 = Rgb(emission.r / strength, emission.g / strength, emission.b / strength);
            t.M44 = strength;
        }
        else
        {
            t.M43 = 0f;
            t.M44 = 0f;
        }
        return t;
    }

    /// <summary>The three channels (each clamped to [0, 1]) as one whole number: red in the low byte.</summary>
    public static float Rgb(float r, float g, float b) => Byte(r) | Byte(g) << 8 | Byte(b) << 16;

    private static int Byte(float x) => (int)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
}
