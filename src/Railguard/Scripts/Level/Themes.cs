namespace Railguard;

/// <summary>The visual themes; the won levels rotate through them in this order.</summary>
public enum Themes
{
    /// <summary>Forest (the dragon's home).</summary>
    Forest = 0,

    /// <summary>Egypt (the frog's home).</summary>
    Egypt = 1,

    /// <summary>Dungeon (the scorpion's home).</summary>
    Dungeon = 2,
}
