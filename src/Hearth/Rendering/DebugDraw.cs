using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Hearth;

/// <summary>
/// World-space debug lines collected per engine for the renderer to draw over the scene. A line with
/// a duration lasts that many real seconds; a line without one lasts the frame it was drawn in.
/// The list is pruned at the start of each frame and reuses its storage, so drawing the same lines
/// every frame allocates nothing once it has grown.
/// </summary>
public sealed class DebugDraw : IFrameSystem
{
    private static readonly EngineStatic<DebugDraw?> slot = new(null);
    private readonly Engine engine;
    private readonly List<DebugLine> lines = new(64);

    private DebugDraw(Engine engine) => this.engine = engine;

    /// <summary>The debug lines of <paramref name="engine"/>, made (and hooked into its frame) on first use.</summary>
    public static DebugDraw Of(Engine engine) => slot.GetOrCreate(engine, static e =>
    {
        var created = new DebugDraw(e);
        e.AddSystem(FramePhase.EarlyUpdate, created);
        return created;
    });

    /// <summary>Draws a line in the current engine for <paramref name="durationSeconds"/> real seconds (0: this frame only).</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float durationSeconds = 0f)
        => Of(Engine.Current).Add(from, to, color, durationSeconds);

    /// <summary>Number of lines to draw this frame.</summary>
    public int Count => lines.Count;

    /// <summary>The lines to draw this frame; valid until the next line is added or the next frame.</summary>
    public ReadOnlySpan<DebugLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>Adds a line; see <see cref="Line"/>.</summary>
    public void Add(Vector3 from, Vector3 to, Color color, float durationSeconds = 0f)
    {
        double expires = durationSeconds > 0f && float.IsFinite(durationSeconds)
            ? engine.Time.unscaledTimeAsDouble + durationSeconds
            : double.NegativeInfinity;
        lines.Add(new DebugLine(from, to, color, expires, engine.Time.frameCount));
    }

    /// <summary>Forgets every line.</summary>
    public void Clear() => lines.Clear();

    /// <inheritdoc/>
    void IFrameSystem.Step(Engine e)
    {
        // Runs at the start of a frame, after the clock moved: lines of earlier frames whose time is up go.
        double now = e.Time.unscaledTimeAsDouble;
        int frame = e.Time.frameCount;
        Span<DebugLine> span = CollectionsMarshal.AsSpan(lines);
        int w = 0;
        for (int r = 0; r < span.Length; r++)
        {
            DebugLine l = span[r];
            bool keep = l.Frame >= frame || l.ExpiresAt > now;
            if (keep) span[w++] = l;
        }
        if (w < lines.Count) lines.RemoveRange(w, lines.Count - w);
    }
}
