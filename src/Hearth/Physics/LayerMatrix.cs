using System;

namespace Hearth.Physics;

/// <summary>Which object layers (0 to 31) never touch: bit b of row a set means volumes on layers a and b are never tested.</summary>
internal sealed class LayerMatrix
{
    /// <summary>The rows, one per layer.</summary>
    public uint[] Rows { get; } = new uint[32];

    /// <summary>Keeps layers <paramref name="a"/> and <paramref name="b"/> from touching, or lets them again.</summary>
    public void Set(int a, int b, bool ignore)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(a > 31 || a < 0 ? nameof(a) : nameof(b), "Layers are 0 to 31.");
        if (ignore)
        {
            Rows[a] |= 1u << b;
            Rows[b] |= 1u << a;
        }
        else
        {
            Rows[a] &= ~(1u << b);
            Rows[b] &= ~(1u << a);
        }
    }

    /// <summary>Whether the two layers are kept from touching.</summary>
    public bool Ignores(int a, int b) => (uint)a <= 31 && (uint)b <= 31 && (Rows[a] & (1u << b)) != 0;
}
