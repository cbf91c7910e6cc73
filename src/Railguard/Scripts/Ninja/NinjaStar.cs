using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>A thrown star: flies straight ahead and cuts every enemy it passes through, without being used up.</summary>
public sealed class NinjaStar : Behaviour
{
    /// <summary>Only objects with this tag are cut.</summary>
    public string enemyTAG = "Enemy";

    /// <summary>Damage of each cut.</summary>
    public int dmg;

    /// <summary>Metres per second along the star's own forward direction.</summary>
    public float speed = 6f;

    /// <summary>Degrees per second the star spins about its own vertical axis (looks only).</summary>
    public float spin = 720f;

    /// <summary>The model that spins (optional).</summary>
    public Transform? model;

    /// <summary>Sets the damage.</summary>
    public void Init(int dmg) => this.dmg = dmg;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        transform.position += transform.forward * (speed * dt);
        if (model.Exists()) model.Rotate(new System.Numerics.Vector3(0f, spin * dt, 0f));
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(enemyTAG)) return;
        if (other.GetComponent<IEnemy>() is not { } enemy) return;
        RunStats.ReportDealt(DamageSource.Stars, dmg);
        enemy.TakeDamage(dmg);
    }
}
