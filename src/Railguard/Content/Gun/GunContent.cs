using System.Collections.Generic;
using System.Globalization;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The guns' numbers (<c>Content/Gun/guns.json</c>): the bullet pool, the shotgun's fan, and each kind's
/// cadence, starting bullet values (the first "BulletData" record) and description. Every kind's reach
/// (speed × lifetime) must pass the fire range, also the boss room's, by at least a metre.
/// </summary>
public sealed class GunContent : IContentRecord
{
    /// <summary>How far past the fire range every bullet must reach, in metres.</summary>
    public const float ReachMargin = 1f;

    /// <summary>Bullets made when the scene starts.</summary>
    [JsonRequired]
    public int poolSize = 20;

    /// <summary>The shotgun's fan width in degrees.</summary>
    [JsonRequired]
    public float spreadAngle = 15f;

    /// <summary>Bullets per shotgun shot (at least 2: the fan divides by one less).</summary>
    [JsonRequired]
    public int splitCount = 5;

    /// <summary>One entry per kind.</summary>
    [JsonRequired]
    public List<GunKindContent> guns = new()
    {
        new GunKindContent { gunType = GunType.Pistol, shootInterval = 0.5f, speed = 16f, lifetime = 1.5f, damage = 3f, description = "Steady and sure: one bullet twice a second." },
        new GunKindContent { gunType = GunType.Shotgun, shootInterval = 0.9f, speed = 14f, lifetime = 0.8f, damage = 2f, description = "Five pellets in a fan: deadly up close, short of reach." },
        new GunKindContent { gunType = GunType.AR, shootInterval = 0.35f, speed = 22f, lifetime = 1.5f, damage = 4f, description = "The assault rifle: quick, hard-hitting rounds at long range." },
    };

    /// <summary>The entry of <paramref name="type"/>, or none.</summary>
    public GunKindContent? Of(GunType type) => guns.Find(g => g.gunType == type);


    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(poolSize), poolSize, 0, 1000);
        check.Range(nameof(spreadAngle), spreadAngle, 0f, 180f);
        check.Range(nameof(splitCount), splitCount, 2, 20);
        if (!check.NonEmpty(nameof(guns), guns)) return;
        check.ExactlyOnePerKind(nameof(guns), guns, g => g.gunType);
        float range = PlayerContent.Of(check.Content).bossFireRangeRadius;
        for (int i = 0; i < guns.Count; i++)
        {
            GunKindContent g = guns[i];
            ContentCheck at = check.At(nameof(guns), i);
            at.Range(nameof(g.shootInterval), g.shootInterval, 0.05f, 10f);
            bool speed = at.Range(nameof(g.speed), g.speed, 1f, 200f);
            bool lifetime = at.Range(nameof(g.lifetime), g.lifetime, 0.05f, 10f);
            at.Range(nameof(g.damage), g.damage, 0f, 1000f);
            at.Required(nameof(g.description), g.description);
            if (speed && lifetime && g.speed * g.lifetime < range + ReachMargin)
            {
                at.Fault(nameof(g.lifetime), string.Format(CultureInfo.InvariantCulture,
                    "speed × lifetime reaches {0} m, short of the fire range ({1} m) plus {2} m", g.speed * g.lifetime, range, ReachMargin));
            }
        }
    }
}
