/*
 * Hashes a draw list by folding the target size and then each command's values, in list order,
 * into one running 64-bit number. InterfaceCache.Decide takes such a hash to tell whether a frame
 * repeats.
 */
using System;
using System.Numerics;
using Hearth.UI;

namespace Hearth.Desktop;

/// <summary>
/// Everything an interface draw list draws from, folded into 64 bits (texts by content, sprites by id and
/// version): equal for two frames whose interface looks the same.
/// </summary>
internal static class InterfaceFingerprint
{
    public static ulong Of(ReadOnlySpan<UIDrawCommand> commands, int width, int height)
    {
        ulong h = 1469598103934665603UL;
        h = Mix(h, (uint)width);
        h = Mix(h, (uint)height);
        foreach (ref readonly UIDrawCommand c in commands)
        {
            // Small fields share one word without overlapping while Kind and Fill stay below 16
            // and Alignment below 256: Kind 2, Fill 1, Alignment 3 with Wrap gives 0x02000312.
            h = Mix(h, (uint)c.Kind | (uint)c.Fill << 4 | (uint)c.Alignment << 8 | (uint)(c.FillOrigin & 0xff) << 16 | (c.FillClockwise ? 1u << 24 : 0u) | (c.Wrap ? 1u << 25 : 0u) | (c.Bold ? 1u << 26 : 0u) | (c.PreserveAspect ? 1u << 27 : 0u));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.OutlineWidth));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.OutlineColor.a));
            h = Mix(h, c.TopLeft);
            h = Mix(h, c.TopRight);
            h = Mix(h, c.BottomRight);
            h = Mix(h, c.BottomLeft);
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.Color.r));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.Color.g));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.Color.b));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.Color.a));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.FillAmount));
            h = Mix(h, BitConverter.SingleToUInt32Bits(c.FontSize));
            if (c.Sprite is { } sp)
            {
                h = Mix(h, (uint)sp.Id);
                h = Mix(h, (uint)sp.Version);
            }
            if (!c.Text.IsEmpty)
            {
                ReadOnlySpan<char> t = c.Text.Span;
                // The length goes in first, marking where the letters end and the next command's
                // values begin.
                h = Mix(h, (uint)t.Length);
                foreach (char ch in t) h = Mix(h, ch);
            }
        }
        return h;
    }

    private static ulong Mix(ulong h, Vector2 v) => Mix(Mix(h, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y));

    /// <summary>
    /// Xor then multiply, as in FNV-1a but 32 bits at a time. The multiplier is odd, so from the
    /// same h two different values never give the same result.
    /// </summary>
    private static ulong Mix(ulong h, uint v) => (h ^ v) * 1099511628211UL;
}
