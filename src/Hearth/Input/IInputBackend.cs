namespace Hearth;

/// <summary>Feeds the raw state of keys, pointers and sticks into the engine once per frame.</summary>
public interface IInputBackend
{
    /// <summary>Writes this frame's raw state into <paramref name="raw"/> (cleared before the call).</summary>
    void Poll(RawInput raw);
}
