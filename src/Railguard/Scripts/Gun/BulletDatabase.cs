namespace Railguard;

/// <summary>One weapon kind's entry of the bullet record.</summary>
public sealed class BulletDatabase
{
    /// <summary>The kind (saved as its number).</summary>
    public GunType gunType;

    /// <summary>Its bullet values.</summary>
    public BulletData bulletData = new();
}
