using System;
using System.Collections.Generic;
using Forgekit;
using Forgekit.Utility;
using Hearth;

namespace Railguard;

/// <summary>
/// A trigger volume that lists the tagged colliders inside it in order of arrival and announces every
/// arrival and departure. The player's fire range picks its target from it (the earliest arrival that
/// is still there and is an enemy); an enemy's damage range and the dragon's flame reach use it too.
/// </summary>
public sealed class Range : Behaviour
{
    /// <summary>The tags the range reacts to.</summary>
    public List<string> targetTags = new();

    /// <summary>The colliders in range, in order of arrival, each at most once.</summary>
    /// <remarks>Room for a few from the start (an enemy's reach holds the train and the player), so the first arrival allocates nothing.</remarks>
    public List<Collider> gameObjects = new(4);

    private CoinManager? coinManager;
    private EnemyManager? enemyManager;

    /// <summary>Raised with true when a tagged collider enters, false when it leaves.</summary>
    public event Action<Collider, bool>? OnCollision_EVENT;

    /// <inheritdoc/>
    protected override void Start()
    {
        // A range also works where there are no coins (an enemy's reach in a test arena).
        if (ServiceLocator.service.Contains<CoinManager>())
        {
            coinManager = ServiceLocator.service.Get<CoinManager>();
            coinManager.OnCoinDestroyEVENT += OnCoinDestroy;
        }
        // Only a range that lists enemies needs to hear of their deaths; an enemy's own reach (which
        // lists the train and the player) stays out of the event, so a crowd's deaths stay cheap.
        if (HasTag("Enemy") && ServiceLocator.service.Contains<EnemyManager>())
        {
            enemyManager = ServiceLocator.service.Get<EnemyManager>();
            enemyManager.OnEnemyDeathEVENT += OnEnemyDeath;
        }
    }

    // Enemies come and go all run long: a range that died with its enemy must not stay subscribed.
    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (coinManager is not null) coinManager.OnCoinDestroyEVENT -= OnCoinDestroy;
        coinManager = null;
        if (enemyManager is not null) enemyManager.OnEnemyDeathEVENT -= OnEnemyDeath;
        enemyManager = null;
    }

    /// <summary>An enemy died: it leaves the list without a notice.</summary>
    public void OnEnemyDeath(GameObject? enemy) => Unlist(enemy);

    /// <summary>A coin is being removed: it leaves the list without a notice.</summary>
    public void OnCoinDestroy(GameObject? coin) => Unlist(coin);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Passes(other)) return;
        ListHelper.AddSingle(gameObjects, other);
        OnCollision_EVENT?.Invoke(other, true);
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (!Passes(other)) return;
        ListHelper.RemoveSingle(gameObjects, other);
        OnCollision_EVENT?.Invoke(other, false);
    }

    /// <summary>The latest arrival's object, or none when the list is empty or that entry is gone.</summary>
    public GameObject? GetTarget()
    {
        if (gameObjects is null || gameObjects.Count == 0) return null;
        Collider last = gameObjects[^1];
        return last.Exists() ? last.gameObject : null;
    }

    /// <summary>
    /// The object of the earliest arrival still in range that carries a <typeparamref name="T"/>. Entries
    /// that are destroyed, switched off (a dead boss is only deactivated and never leaves) or whose
    /// volume is disabled are passed over.
    /// </summary>
    public GameObject? GetTarget<T>() where T : class
    {
        if (gameObjects is null) return null;
        for (int i = 0; i < gameObjects.Count; i++)
        {
            Collider c = gameObjects[i];
            if (!c.Exists() || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            if (c.gameObject.GetComponent<T>() is not null) return c.gameObject;
        }
        return null;
    }

    /// <summary>Whether <paramref name="tag"/> is on the tag list.</summary>
    public bool HasTag(string tag) => targetTags.Contains(tag);

    /// <summary>Adds a tag unless it is empty or listed already.</summary>
    public void AddTag(string tag)
    {
        if (string.IsNullOrEmpty(tag) || targetTags.Contains(tag)) return;
        targetTags.Add(tag);
    }

    /// <summary>Removes the first occurrence of a tag.</summary>
    public void RemoveTag(string tag) => targetTags.Remove(tag);

    private void Unlist(GameObject? obj)
    {
        if (obj is null) return;
        for (int i = 0; i < gameObjects.Count; i++)
        {
            Collider c = gameObjects[i];
            if (c is not null && ReferenceEquals(c.gameObject, obj))
            {
                gameObjects.RemoveAt(i);
                return;
            }
        }
    }

    private bool Passes(Collider? other)
    {
        if (!other.Exists() || targetTags.Count == 0) return false;
        string tag = other.tag;
        for (int i = 0; i < targetTags.Count; i++)
        {
            string t = targetTags[i];
            if (!string.IsNullOrEmpty(t) && t == tag) return true;
        }
        return false;
    }
}
