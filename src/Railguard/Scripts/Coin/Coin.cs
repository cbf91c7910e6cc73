using System;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// A gold coin in the arena. While the player's range touches it, it flies to the player on real time
/// (so it keeps flying during the card offer) and is counted once it is within one metre.
/// </summary>
public sealed class Coin : Behaviour, ICoin, ICollidable
{
    private static readonly EngineStatic<Action?> closeToPlayer = new(null);

    /// <summary>Where the coin flies (the manager's player).</summary>
    public Transform? player;

    /// <summary>Fraction of the remaining way covered per second.</summary>
    public float speed = 2.5f;

    /// <summary>Applied to <see cref="speed"/> after every step.</summary>
    public float speedMultiplier = 1f;

    /// <summary>The coin is being attracted.</summary>
    public bool isMovingToPlayer;

    /// <summary>The owner.</summary>
    public CoinManager? coinManager;

    /// <summary>A coin reached the player (the wallet adds one gold).</summary>
    public static event Action OnCloseToPlayerEVENT
    {
        add => closeToPlayer.Value += value;
        remove => closeToPlayer.Value -= value;
    }

    /// <summary>Takes the manager's player and attraction rate.</summary>
    public void Init(CoinManager coinManager)
    {
        this.coinManager = coinManager;
        player = coinManager.playerTarget;
        speed = coinManager.coinSpeed;
    }

    /// <summary>Starts the attraction.</summary>
    public void Enter() => isMovingToPlayer = true;

    /// <summary>Stops the attraction; the coin stays where it is.</summary>
    public void Exit() => isMovingToPlayer = false;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!isMovingToPlayer || !player.Exists()) return;
        Vector3 target = player!.position;
        Vector3 here = transform.position;
        if (Vector3.Distance(here, target) < 1f)
        {
            closeToPlayer.Value?.Invoke();
            if (coinManager.Exists()) coinManager!.RemoveAndDestroy(this);
            else Destroy(gameObject);
            isMovingToPlayer = false;
            return;
        }
        float fraction = Math.Clamp(speed * Time.unscaledDeltaTime, 0f, 1f);
        transform.position = Vector3.Lerp(here, target, fraction);
        speed *= speedMultiplier;
    }
}
