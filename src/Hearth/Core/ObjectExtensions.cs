using System.Diagnostics.CodeAnalysis;

namespace Hearth;

/// <summary>The one answer to "is it there?" for scene objects.</summary>
public static class ObjectExtensions
{
    /// <summary>False for none and for destroyed objects; true otherwise.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
