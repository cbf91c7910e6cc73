using System;

namespace Hearth.Physics;

/// <summary>Where a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Nothing was touched.</summary>
    None = 0,
    /// <summary>Something at the sides (a wall).</summary>
    Sides = 1,
    /// <summary>Something overhead.</summary>
    Above = 2,
    /// <summary>Something underneath.</summary>
    Below = 4,
}
