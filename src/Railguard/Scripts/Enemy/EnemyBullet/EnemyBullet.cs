using System.Collections;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// An enemy's bullet: flies straight ahead on game time and hurts the train or the player it enters, then
/// vanishes; after its lifetime it vanishes wherever it is. It stops at its first hit, so a bullet never
/// hurts both the train and a player standing against it.
/// </summary>
public sealed class EnemyBullet : Behaviour
{
    /// <summary>Damage of the hit.</summary>
    public float dmg;

    /// <summary>Seconds before the bullet vanishes.</summary>
    public float lifeTime;

    /// <summary>Metres per second.</summary>
    public float speed;

    /// <summary>The lifetime countdown.</summary>
    public Coroutine? lifetimeCOR;

    private bool killed;

    /// <summary>Takes speed, damage and lifetime and starts the countdown.</summary>
    /// <summary>How the run summary names this shot ("a snake's shot"); the shooter sets it.</summary>
    public string cause = "an enemy shot";

    /// <summary>Sets the flight and starts it.</summary>
    public void Init(float speed, float dmg, float lifetime)
    {
        this.speed = speed;
        this.dmg = dmg;
        lifeTime = lifetime;
        lifetimeCOR ??= StartCoroutine(LifeTime());
    }

    /// <summary>Stops the countdown, switches the hit volume off and destroys the bullet (once).</summary>
    public void Kill()
    {
        if (killed) return;
        killed = true;
        StopCoroutine(lifetimeCOR);
        lifetimeCOR = null;
        Collider? volume = GetComponent<Collider>();
        if (volume is not null) volume.enabled = false;
        Destroy(gameObject);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (killed) return;
        transform.position += transform.forward * (speed * Engine.Time.deltaTime);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (killed) return;
        if (other.GetComponent<ITrain>() is IDamageable train)
        {
            RunStats.ReportAttacker(cause);
            train.TakeDamage(dmg);
            Kill();
            return;
        }
        if (other.GetComponent<IPlayer>() is IPlayer player)
        {
            RunStats.ReportAttacker(cause);
            player.TakeDamage(dmg);
            Kill();
        }
    }

    private IEnumerator LifeTime()
    {
        yield return new WaitForSeconds(lifeTime);
        lifetimeCOR = null;
        Kill();
    }
}
