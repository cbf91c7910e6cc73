using System.Collections.Generic;

namespace Railguard;

/// <summary>The guns' numbers (<c>Content/Gun/guns.json</c>): the pool, the shotgun's fan and each kind's cadence and bullets.</summary>
public sealed class GunContent
{
    /// <summary>Bullets made when the scene starts.</summary>
    public int poolSize = 20;

    /// <summary>The shotgun's fan width in degrees.</summary>
    public float spreadAngle = 15f;

    /// <summary>Bullets per shotgun shot.</summary>
    public int splitCount = 5;

    /// <summary>One entry per kind.</summary>
    public List<GunKindContent> guns = new()
    {
        new GunKindContent { gunType = GunType.Pistol, shootInterval = 0.5f, speed = 16f, lifetime = 1.5f, damage = 3f, description = "Steady and sure: one bullet twice a second." },
        new GunKindContent { gunType = GunType.Shotgun, shootInterval = 0.9f, speed = 14f, lifetime = 0.8f, damage = 2f, description = "Five pellets in a fan: deadly up close, short of reach." },
        new GunKindContent { gunType = GunType.AR, shootInterval = 0.35f, speed = 22f, lifetime = 1.5f, damage = 4f, description = "The assault rifle: fast, hard-hitting rounds at long range." },
    };
}
