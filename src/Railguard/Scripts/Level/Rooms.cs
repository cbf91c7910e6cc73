namespace Railguard;

/// <summary>The kinds of room in a level.</summary>
public enum Rooms
{
    /// <summary>An ordinary room of the level's theme: enemies, chests on the track.</summary>
    Theme = 0,

    /// <summary>A bonus room.</summary>
    Bonus = 1,

    /// <summary>A boss room.</summary>
    Boss = 2,
}
