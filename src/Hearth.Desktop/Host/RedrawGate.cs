using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Decides whether a capped frame can keep the picture on screen instead of drawing: when its world and
/// interface would look exactly as in the frame shown, or when the screen is at rest (no input for a second,
/// an unchanged interface) and its rest rate's turn has not come. The window is redrawn at least once a second
/// whatever happens.
/// </summary>
internal sealed class RedrawGate
{
    // The longest a window goes without a redraw, in seconds, even when nothing changed.
    private const double MaxUnchangedSeconds = 1.0;
    // A screen is at rest once no input came for this long, in seconds.
    private const double RestAfterSeconds = 1.0;
    private ulong shownFingerprint;
    private ulong shownFace;
    private long lastInputAt;
    private long shownAt;

    /// <summary>Notes the frame starting at <paramref name="now"/> (a stopwatch timestamp): input in it puts off the rest.</summary>
    public void Heard(Engine e, long now)
    {
        if (e.Input.anyInput) lastInputAt = now;
    }

    /// <summary>
    /// Whether the frame starting at <paramref name="now"/> would draw what the window shows already, or may
    /// skip its turn at rest under a cap of <paramref name="capRate"/> frames a second. A frame that is to be
    /// drawn becomes the one compared with from then on. <paramref name="overlay"/> folds in what is drawn over the
    /// engine's frame (a replay's strip); the window's own size counts too (a replay keeps its recorded screen
    /// while the window around it is resized).
    /// </summary>
    public bool Unchanged(Engine e, long now, int capRate, ulong overlay = 0UL)
    {
        int w = e.Screen.width, h = e.Screen.height;
        ulong face = UIRenderer.Fingerprint(e, w, h);
        ulong window = (ulong)(uint)Raylib.GetRenderWidth() << 32 | (uint)Raylib.GetRenderHeight();
        ulong fingerprint = WorldFingerprint.Of(e, w, h) ^ (face * 31UL) ^ (overlay * 0x9E3779B97F4A7C15UL) ^ (window * 0xC2B2AE3D27D4EB4FUL);
        double sinceShown = (double)(now - shownAt) / Stopwatch.Frequency;
        if (fingerprint == shownFingerprint && sinceShown < MaxUnchangedSeconds) return true;
        int rest = e.Time.restFrameRate;
        bool atRest = rest > 0 && rest < capRate && face == shownFace && (double)(now - lastInputAt) / Stopwatch.Frequency >= RestAfterSeconds;
        if (atRest && sinceShown < 1.0 / rest) return true;
        shownFingerprint = fingerprint;
        shownFace = face;
        return false;
    }

    /// <summary>The frame that started at <paramref name="startedAt"/> is on screen now.</summary>
    public void Shown(long startedAt) => shownAt = startedAt;
}
