using System;
using System.Globalization;
using Hearth.Replay;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Plays a replay in the window: one recorded frame per window frame at 1×, two at 2×, four at 4×; Space or P
/// pauses and resumes, 1, 2 and 4 set the speed, Escape leaves. A strip along the top says so.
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
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            Left = !ended;
            return false;
        }
        if (ended) return HoldAtEnd;
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P)) Paused = !Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.One) || Raylib.IsKeyPressed(KeyboardKey.Kp1)) Speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two) || Raylib.IsKeyPressed(KeyboardKey.Kp2)) Speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four) || Raylib.IsKeyPressed(KeyboardKey.Kp4)) Speed = 4;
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
    public void DrawOverlay(int width, int height)
    {
        int size = Math.Clamp(height / 40, 14, 28);
        Raylib.DrawRectangle(0, 0, width, size + 12, new Raylib_cs.Color(0, 0, 0, 150));
        double total = Math.Max(1, player.File.Frames.Count);
        string left = ended ? "REPLAY ENDED  Esc leave"
            : string.Create(CultureInfo.InvariantCulture, $"REPLAY {Speed}x{(Paused ? "  PAUSED" : "")}  {100.0 * player.Played / total:0}%");
        Raylib.DrawText(left, 8, 6, size, new Raylib_cs.Color(245, 197, 66, 255));
        string keys = ended ? "" : "Space pause  1/2/4 speed  Esc leave";
        int w = Raylib.MeasureText(keys, size - 4);
        if (w + Raylib.MeasureText(left, size) + 24 < width) Raylib.DrawText(keys, width - w - 8, 8, size - 4, new Raylib_cs.Color(220, 220, 220, 255));
        int barWidth = (int)(width * player.Played / total);
        Raylib.DrawRectangle(0, size + 10, barWidth, 2, new Raylib_cs.Color(245, 197, 66, 255));
    }
}
