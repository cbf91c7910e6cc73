namespace Railguard;

/// <summary>How the game flashes (stored as its number).</summary>
public enum FlashLevel
{
    /// <summary>Every flash: the red screen borders on a hit, hit flashes, muzzle flashes.</summary>
    Full = 0,

    /// <summary>No flash over the whole screen, and no flash that repeats faster than three times a second.</summary>
    Reduced = 1,
}
