namespace Railguard;

/// <summary>The steps of the dragon's sequence.</summary>
public enum DragonState
{
    /// <summary>Hovers where it is.</summary>
    Idle = 0,

    /// <summary>Flies to where the player stands when the step begins.</summary>
    Fly = 1,

    /// <summary>Breathes fire.</summary>
    Attack = 2,
}
