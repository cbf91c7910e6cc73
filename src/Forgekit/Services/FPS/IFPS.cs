namespace Forgekit;

/// <summary>A frame-rate counter.</summary>
public interface IFPS
{
    /// <summary>The smoothed frames per second as text; each read takes in this frame's time.</summary>
    string GetFps { get; }
}
