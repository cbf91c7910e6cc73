using System.Collections.Generic;
using System.Numerics;
using Forgekit.Utility;
using Hearth;

namespace Railguard;

/// <summary>Fires the scorpion's fan of orbs from the tail's strike point, centred on the way the point faces.</summary>
public sealed class ScorpionOrbShooter : Behaviour
{
    /// <summary>The orb; carries an <see cref="EnemyOrb"/>.</summary>
    [RequiredField]
    public Template enemyOrbPrefab = null!;

    /// <summary>Damage of one orb.</summary>
    public float dmg = 5f;

    /// <summary>Seconds an orb lives.</summary>
    public float lifetime = 5f;

    /// <summary>Orb speed, metres per second.</summary>
    public float speed = 5f;

    /// <summary>Width of the fan, in degrees.</summary>
    public float spreadAngle = 270f;

    /// <summary>Orbs per fan.</summary>
    public int countOfOrbs = 5;

    /// <summary>Where the orbs leave, and which way the fan is centred.</summary>
    [RequiredField]
    public Transform shootPoint = null!;

    private readonly List<Quaternion> rotations = new(8);
    private readonly List<EnemyOrb> fired = new(16);

    /// <summary>One fan of orbs; returns how many left.</summary>
    public int Shoot()
    {
        ListHelper.GetSpread(shootPoint, spreadAngle, countOfOrbs, rotations);
        Vector3 at = shootPoint.position;
        int count = 0;
        for (int i = 0; i < rotations.Count; i++)
        {
            EnemyOrb? orb = Instantiate<EnemyOrb>(enemyOrbPrefab, at, rotations[i]);
            if (orb is null) continue;
            orb.Init(dmg, speed, lifetime);
            Keep(orb);
            count++;
        }
        return count;
    }

    /// <summary>
    /// The scorpion is gone (its death, the end of its room): the orbs still in flight go with it, so a fan
    /// fired just before the death does not hurt the player in the next room.
    /// </summary>
    protected override void OnDisable()
    {
        for (int i = 0; i < fired.Count; i++)
        {
            if (fired[i].Exists()) Destroy(fired[i].gameObject);
        }
        fired.Clear();
    }

    // Orbs that ended their flight leave the list as new ones come, so it stays as long as one volley's worth.
    private void Keep(EnemyOrb orb)
    {
        fired.RemoveAll(static o => !o.Exists());
        fired.Add(orb);
    }
}
