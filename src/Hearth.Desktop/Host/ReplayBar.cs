using System;
using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The buttons on a replay's strip along the top of the window: pause, the three speeds and leave, right-aligned,
/// in the window's own pixels (never in the letterboxed picture's), so a click lands where a button is drawn.
/// Labels carry their keys while the strip is wide enough, and drop them when it is not.
/// </summary>
internal sealed class ReplayBar
{
    /// <summary>What a button does.</summary>
    public enum Action { None, Pause, Speed1, Speed2, Speed4, Leave }

    /// <summary>One button: what it does, where it stands, what it reads.</summary>
    public struct Button
    {
        public Action Does;
        public Rectangle Box;
        public string Label;
    }

    private static readonly (Action Does, string Long, string Short)[] Buttons =
    {
        (Action.Pause, "PAUSE (Space)", "PAUSE"),
        (Action.Speed1, "1x", "1x"),
        (Action.Speed2, "2x", "2x"),
        (Action.Speed4, "4x", "4x"),
        (Action.Leave, "LEAVE (Esc)", "LEAVE"),
    };

    private const string Resume = "PLAY (Space)", ResumeShort = "PLAY";

    private readonly Button[] laid = new Button[Buttons.Length];

    /// <summary>The buttons laid out by the last <see cref="Lay"/>.</summary>
    public ReadOnlySpan<Button> Laid => laid.AsSpan(0, Count);

    /// <summary>How many buttons the last <see cref="Lay"/> placed.</summary>
    public int Count { get; private set; }

    /// <summary>The strip's text size for a window <paramref name="height"/> pixels high.</summary>
    public static int TextSize(int height) => Math.Clamp(height / 40, 14, 28);

    /// <summary>The strip's height for a window <paramref name="height"/> pixels high.</summary>
    public static int StripHeight(int height) => TextSize(height) + 12;

    /// <summary>
    /// Lays the buttons out on a window <paramref name="width"/> × <paramref name="height"/>, leaving
    /// <paramref name="reserved"/> pixels on the left for the strip's own words; <paramref name="measure"/> gives a
    /// text's width at a size. Once the replay has <paramref name="ended"/> only leave is left.
    /// </summary>
    public void Lay(int width, int height, int reserved, bool paused, bool ended, Func<string, int, int> measure)
    {
        int size = TextSize(height) - 4, pad = Math.Max(4, size / 3), gap = Math.Max(4, size / 3);
        int top = 3, boxHeight = StripHeight(height) - 6;
        for (int pass = 0; pass < 2; pass++)
        {
            bool shortLabels = pass == 1;
            int x = width - 6;
            Count = 0;
            for (int i = Buttons.Length - 1; i >= 0; i--)
            {
                (Action does, string full, string brief) = Buttons[i];
                if (ended && does != Action.Leave) continue;
                string label = does == Action.Pause && paused ? (shortLabels ? ResumeShort : Resume) : (shortLabels ? brief : full);
                int w = measure(label, size) + 2 * pad;
                x -= w;
                laid[Count++] = new Button { Does = does, Box = new Rectangle(x, top, w, boxHeight), Label = label };
                x -= gap;
            }
            if (x >= reserved || shortLabels) break;
        }
        // Laid from the right; kept left to right.
        Array.Reverse(laid, 0, Count);
    }

    /// <summary>What the button under <paramref name="point"/> (window pixels) does, or <see cref="Action.None"/>.</summary>
    public Action At(Vector2 point)
    {
        foreach (ref readonly Button b in Laid)
        {
            if (point.X >= b.Box.X && point.X < b.Box.X + b.Box.Width && point.Y >= b.Box.Y && point.Y < b.Box.Y + b.Box.Height) return b.Does;
        }
        return Action.None;
    }
}
