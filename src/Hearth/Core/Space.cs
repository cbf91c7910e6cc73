namespace Hearth;

/// <summary>Which axes a transform operation uses.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World,
    /// <summary>The object's own axes.</summary>
    Self,
}
