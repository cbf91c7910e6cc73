using System;
using System.Globalization;
using Hearth.Replay;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Plays a replay in the window: one recorded frame per window frame at 1×, two at 2×, four at 4×; Space or P
/// pauses and resumes, 1, 2 and 4 set the speed, Escape leaves. A strip along the top says so, with buttons
/// that do the same when clicked.
/// </summary>
public sealed class ReplayDriver : IFrameDriver
{
    private readonly ReplayPlayer player;

    /// <summary>Plays <paramref name="player"/>'s frames.</summary>
    public ReplayDriver(ReplayPlayer player) => this.player = player ?? throw new ArgumentNullException(nameof(player));

    /// <summary>Recorded frames per window frame: 1, 2 or 4.</summary>
    public int Speed { get; set; } = 1;

    /// <summary>Whether the replay is held.</summary>
    public bool Paused { get; set; }

    /// <summary>Whether the player left with Escape before the end.</summary>
    public bool Left { get; private set; }

    /// <summary>Whether the last frame stays on screen once played, until Escape (Watch), instead of the replay ending there.</summary>
    public bool HoldAtEnd { get; set; }

    /// <summary>Raised once, when the last recorded frame has been played.</summary>
    public event Action? Ended;

    private bool ended;

    /// <summary>The frames played back.</summary>
    public ReplayPlayer Player => player;

    /// <inheritdoc/>
    public bool Step(Engine engine, float realDeltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ReplayBar.Action clicked = Clicked();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || clicked == ReplayBar.Action.Leave)
        {
            Left = !ended;
            return false;
        }
        if (ended) return HoldAtEnd;
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P) || clicked == ReplayBar.Action.Pause) Paused = !Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.One) || Raylib.IsKeyPressed(KeyboardKey.Kp1) || clicked == ReplayBar.Action.Speed1) Speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two) || Raylib.IsKeyPressed(KeyboardKey.Kp2) || clicked == ReplayBar.Action.Speed2) Speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four) || Raylib.IsKeyPressed(KeyboardKey.Kp4) || clicked == ReplayBar.Action.Speed4) Speed = 4;
        if (Paused) return true;
        for (int i = 0; i < Speed && player.StepOne(engine); i++)
        {
        }
        if (!player.Done) return true;
        ended = true;
        Ended?.Invoke();
        return HoldAtEnd;
    }

    /// <inheritdoc/>
    public ulong OverlayFingerprint => (uint)Speed | (Paused ? 8UL : 0UL) | (ended ? 16UL : 0UL) | ((ulong)(uint)player.Played << 8);

    // The strip's buttons as drawn, and a copy laid out the same way for the clicks: overlapped frames step on a
    // thread of their own while the window's thread draws.
    private readonly ReplayBar drawn = new(), clicks = new();
    private static readonly Func<string, int, int> Measure = Raylib.MeasureText;

    private static int Reserved(int width, int height) => Math.Min(width / 2, Raylib.MeasureText("REPLAY 4x  PAUSED  100%", ReplayBar.TextSize(height)) + 16);

    // A click on one of the strip's buttons, in the window's pixels as the strip is drawn.
    private ReplayBar.Action Clicked()
    {
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return ReplayBar.Action.None;
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        System.Numerics.Vector2 at = Raylib.GetMousePosition();
        // The mouse is in the window's units; on a high-DPI window the strip is drawn in real pixels.
        at *= new System.Numerics.Vector2((float)width / Math.Max(1, Raylib.GetScreenWidth()), (float)height / Math.Max(1, Raylib.GetScreenHeight()));
        clicks.Lay(width, height, Reserved(width, height), Paused, ended, Measure);
        return clicks.At(at);
    }

    /// <inheritdoc/>
    public void DrawOverlay(int width, int height)
    {
        int size = ReplayBar.TextSize(height);
        Raylib.DrawRectangle(0, 0, width, ReplayBar.StripHeight(height), new Raylib_cs.Color(0, 0, 0, 150));
        double total = Math.Max(1, player.File.Frames.Count);
        drawn.Lay(width, height, Reserved(width, height), Paused, ended, Measure);
        // The words give way to the buttons on a narrow window: the share played is what is left of them.
        int room = (drawn.Count > 0 ? (int)drawn.Laid[0].Box.X : width) - 16;
        string left = ended ? "REPLAY ENDED"
            : string.Create(CultureInfo.InvariantCulture, $"REPLAY {Speed}x{(Paused ? "  PAUSED" : "")}  {100.0 * player.Played / total:0}%");
        if (Raylib.MeasureText(left, size) > room) left = ended ? "ENDED" : string.Create(CultureInfo.InvariantCulture, $"{100.0 * player.Played / total:0}%");
        if (Raylib.MeasureText(left, size) <= room) Raylib.DrawText(left, 8, 6, size, new Raylib_cs.Color(245, 197, 66, 255));
        foreach (ref readonly ReplayBar.Button b in drawn.Laid)
        {
            bool on = b.Does == ReplayBar.Action.Speed1 && Speed == 1 || b.Does == ReplayBar.Action.Speed2 && Speed == 2
                || b.Does == ReplayBar.Action.Speed4 && Speed == 4 || b.Does == ReplayBar.Action.Pause && Paused;
            Raylib.DrawRectangleRec(b.Box, on ? new Raylib_cs.Color(245, 197, 66, 255) : new Raylib_cs.Color(60, 60, 60, 220));
            Raylib.DrawRectangleLinesEx(b.Box, 1f, new Raylib_cs.Color(220, 220, 220, 255));
            int textSize = size - 4;
            int w = Raylib.MeasureText(b.Label, textSize);
            Raylib.DrawText(b.Label, (int)(b.Box.X + (b.Box.Width - w) / 2), (int)(b.Box.Y + (b.Box.Height - textSize) / 2), textSize,
                on ? new Raylib_cs.Color(20, 20, 20, 255) : new Raylib_cs.Color(235, 235, 235, 255));
        }
        int barWidth = (int)(width * player.Played / total);
        Raylib.DrawRectangle(0, size + 10, barWidth, 2, new Raylib_cs.Color(245, 197, 66, 255));
    }
}
