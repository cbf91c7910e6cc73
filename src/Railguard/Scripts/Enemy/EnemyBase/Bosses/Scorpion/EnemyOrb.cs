using System.Collections;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// One of the scorpion's energy orbs: it flies straight on, hurts the player's body each time it enters
/// it (and flies on), and is gone after its lifetime.
/// </summary>
public sealed class EnemyOrb : Behaviour
{
    /// <summary>Seconds the orb lives.</summary>
    public float lifeTime;

    /// <summary>Damage of one hit.</summary>
    public float dmg;

    /// <summary>Speed in metres per second.</summary>
    public float speed;

    /// <summary>The tag of the player's body.</summary>
    public string playerTag = "Player";

    /// <summary>Sets the orb's values and starts its countdown.</summary>
    public void Init(float dmg, float speed, float lifetime)
    {
        this.dmg = dmg;
        this.speed = speed;
        lifeTime = lifetime;
        StartCoroutine(SelfKill());
    }

    /// <summary>Waits the lifetime, then removes the orb.</summary>
    public IEnumerator SelfKill()
    {
        yield return new WaitForSeconds(lifeTime);
        Destroy(gameObject);
    }

    /// <inheritdoc/>
    protected override void Update() => transform.position += transform.forward * (speed * Time.deltaTime);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Exists() || !other.CompareTag(playerTag)) return;
        if (other.GetComponent<IPlayer>() is not { } player) return;
        RunStats.ReportAttacker("the scorpion's orb");
        player.TakeDamage(dmg);
    }
}
