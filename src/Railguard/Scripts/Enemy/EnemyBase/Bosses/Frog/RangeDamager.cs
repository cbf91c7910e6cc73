using System.Collections;
using Hearth;

namespace Railguard;

/// <summary>
/// The frog's shock ring: while the player's body stands inside it, the player takes <see cref="dmg"/>
/// every <see cref="tickInterval"/> seconds, the first one that long after stepping in.
/// </summary>
public sealed class RangeDamager : Behaviour
{
    /// <summary>Damage per tick.</summary>
    public float dmg;

    /// <summary>The ring's trigger volume.</summary>
    [RequiredField]
    public Collider myCollider = null!;

    /// <summary>The running damage ticks.</summary>
    public Coroutine? tickCOR;

    /// <summary>Seconds between ticks.</summary>
    public float tickInterval = 0.35f;

    /// <summary>The tag of the player's body (never the fire range's).</summary>
    public string playerTag = "Player";

    private Player? victim;
    private WaitForSeconds? tickWait;

    /// <summary>Whether the ring hurts now (its volume is on).</summary>
    public bool IsArmed => myCollider.enabled;

    /// <summary>Sets the damage per tick.</summary>
    public void Init(float dmg) => this.dmg = dmg;

    /// <summary>Switches the ring's volume on.</summary>
    public void Attack() => myCollider.enabled = true;

    /// <summary>Switches the ring's volume off.</summary>
    public void ResetAttack() => myCollider.enabled = false;

    /// <summary>Starts hurting <paramref name="player"/> (nothing while ticks run).</summary>
    public void StartDMG(float dmg, Player player)
    {
        if (tickCOR is not null) return;
        victim = player;
        tickCOR = StartCoroutine(Ticks(dmg, player));
    }

    /// <summary>Stops the ticks.</summary>
    public void StopDMG()
    {
        if (tickCOR is not null) StopCoroutine(tickCOR);
        tickCOR = null;
        victim = null;
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Exists() || !other.CompareTag(playerTag)) return;
        Player? player = other.GetComponent<Player>();
        if (player is not null) StartDMG(dmg, player);
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Exists() || !other.CompareTag(playerTag)) return;
        Player? player = other.GetComponent<Player>();
        if (player is not null && player == victim) StopDMG();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        tickCOR = null;
        victim = null;
    }

    private IEnumerator Ticks(float damage, Player player)
    {
        tickWait ??= new WaitForSeconds(tickInterval);
        while (true)
        {
            if (!player.Exists())
            {
                tickCOR = null;
                victim = null;
                yield break;
            }
            yield return tickWait;
            if (!player.Exists()) continue;
            RunStats.ReportAttacker("the frog's shock ring");
            player.TakeDamage(damage);
        }
    }
}
