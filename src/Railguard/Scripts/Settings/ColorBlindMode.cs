namespace Railguard;

/// <summary>Which palette the game draws its telling colours in (stored as its number).</summary>
public enum ColorBlindMode
{
    /// <summary>The game's own colours.</summary>
    Off = 0,

    /// <summary>For red-green colour blindness with weak green (the most common kind).</summary>
    Deuteranopia = 1,

    /// <summary>For red-green colour blindness with weak red.</summary>
    Protanopia = 2,

    /// <summary>For blue-yellow colour blindness.</summary>
    Tritanopia = 3,
}
