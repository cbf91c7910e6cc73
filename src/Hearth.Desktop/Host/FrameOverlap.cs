namespace Hearth.Desktop;

/// <summary>When the host steps the engine while the graphics driver draws the frame before.</summary>
public enum FrameOverlap
{
    /// <summary>Only while frames run behind the frame cap (and always when uncapped): the default.</summary>
    WhenBehind,

    /// <summary>Every frame but the first and those saved as screenshots.</summary>
    Always,

    /// <summary>Never: every frame steps before it draws.</summary>
    Never,
}
