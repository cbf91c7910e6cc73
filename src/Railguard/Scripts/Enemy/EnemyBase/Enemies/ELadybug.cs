using System.Collections.Generic;
using System.Numerics;
using Forgekit.Utility;

namespace Railguard;

/// <summary>The shooting ladybug: a fan of bullets at each shot.</summary>
public sealed class ELadybug : ShootingEnemy
{
    /// <summary>Width of the fan in degrees.</summary>
    public float spreadAngle = 95f;

    /// <summary>Bullets per fan.</summary>
    public int bulletCount = 5;

    /// <summary>A fan of <paramref name="count"/> bullets spread evenly about the ladybug's facing.</summary>
    public void CreateBullest(int count)
    {
        List<Quaternion> rotations = ListHelper.GetSpread(transform, spreadAngle, count);
        for (int i = 0; i < rotations.Count; i++) FireOne(rotations[i]);
    }

    /// <inheritdoc/>
    protected override void Fire() => CreateBullest(bulletCount);
}
