namespace Railguard;

/// <summary>The three weapon kinds; saved as their numbers.</summary>
public enum GunType
{
    /// <summary>One bullet straight ahead.</summary>
    Pistol = 0,

    /// <summary>A fan of bullets.</summary>
    Shotgun = 1,

    /// <summary>The assault rifle: one bullet straight ahead, faster and harder than the pistol's.</summary>
    AR = 2,
}
