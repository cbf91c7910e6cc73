using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>One orb of the ring: every enemy it touches takes its damage.</summary>
public sealed class Orb : Behaviour
{
    /// <summary>Damage of each touch.</summary>
    public float dmg;

    /// <summary>Sets the damage.</summary>
    public void Init(float dmg) => this.dmg = dmg;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IEnemy>() is not { } enemy) return;
        RunStats.ReportDealt(DamageSource.Orbs, dmg);
        enemy.TakeDamage(dmg);
    }
}
