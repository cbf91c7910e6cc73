namespace Hearth.Desktop;

/// <summary>
/// When the interface is worth keeping in a texture. Keeping costs a pass into the texture and a full-window
/// copy on top of drawing; it pays only when the next frames look the same. So an interface is kept once it
/// has looked the same for two frames running, reused while it stays so, and drawn straight to the window
/// while it keeps changing (a label that counts every frame), instead of missing the cache every frame.
/// </summary>
internal sealed class InterfaceCache
{
    private ulong kept;
    private bool hasKept;
    private ulong last;
    private bool hasLast;

    /// <summary>What to do with a frame's interface.</summary>
    public enum Choice
    {
        /// <summary>Draw it straight to the window; keep nothing.</summary>
        DrawLive,

        /// <summary>Draw it into the texture (it looked the same last frame), then show the texture.</summary>
        Keep,

        /// <summary>Show the texture kept earlier: nothing changed since.</summary>
        Reuse,
    }

    /// <summary>Decides for a frame whose interface hashes to <paramref name="hash"/>; <paramref name="keptIsUsable"/> is false when the texture no longer fits the window.</summary>
    public Choice Decide(ulong hash, bool keptIsUsable)
    {
        bool sameAsLast = hasLast && hash == last;
        last = hash;
        hasLast = true;
        if (hasKept && keptIsUsable && hash == kept) return Choice.Reuse;
        if (!sameAsLast) return Choice.DrawLive;
        kept = hash;
        hasKept = true;
        return Choice.Keep;
    }

    /// <summary>Forgets the kept texture's content (it was dropped or resized).</summary>
    public void Forget() => hasKept = false;
}
