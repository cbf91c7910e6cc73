using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The numbers of one enemy kind. The shooting and blasting numbers apply only to the kinds that use them.</summary>
public sealed class EnemyKindEntry
{
    /// <summary>The kind (by name, e.g. "ELadybug").</summary>
    [JsonRequired]
    public EnemyKind kind;

    /// <summary>Walking speed in metres per second.</summary>
    [JsonRequired]
    public float speed = 2.5f;

    /// <summary>Damage of one bullet (shooting kinds).</summary>
    public float bulletDamage = 5f;

    /// <summary>Bullet speed in metres per second (shooting kinds).</summary>
    public float bulletSpeed = 5f;

    /// <summary>Seconds a bullet flies (shooting kinds).</summary>
    public float bulletLifetime = 5f;

    /// <summary>Seconds between shots (shooting kinds).</summary>
    public float shootInterval = 1f;

    /// <summary>Width of a fan in degrees (the shooting ladybug).</summary>
    public float spreadAngle = 95f;

    /// <summary>Bullets per fan (the shooting ladybug).</summary>
    public int bulletCount = 5;

    /// <summary>Seconds from the first contact to the blast (the exploding snail).</summary>
    public float explosionDelay = 3f;

    /// <summary>How far the blast swells (the exploding snail).</summary>
    public float explosionRadius = 5f;

    /// <summary>Whether the kind shoots.</summary>
    public bool Shoots => kind is EnemyKind.ELadybug or EnemyKind.ESnake or EnemyKind.EWasp;

    /// <summary>A kind with its walking speed and the shipped values otherwise.</summary>
    public static EnemyKindEntry Of(EnemyKind kind, float speed) => new() { kind = kind, speed = speed };
}
