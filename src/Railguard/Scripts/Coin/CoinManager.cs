using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Forgekit.Utility;
using Hearth;

namespace Railguard;

/// <summary>Creates, lists and removes the arena's coins.</summary>
public sealed class CoinManager : Behaviour
{
    /// <summary>A coin; carries a <see cref="Coin"/>.</summary>
    [RequiredField]
    public Template coinPrefab = null!;

    /// <summary>The player.</summary>
    public Transform? playerTarget;

    /// <summary>Attraction rate given to every new coin.</summary>
    public float coinSpeed = 5f;

    /// <summary>The live coins, each once.</summary>
    public List<GameObject> coinList = new();

    /// <summary>A coin is about to be destroyed.</summary>
    public event Action<GameObject>? OnCoinDestroyEVENT;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<CoinManager>(this);

    /// <summary>A coin at <paramref name="position"/> under the manager's object.</summary>
    public (GameObject obj, Coin? coin) CreateCoin(Vector3 position)
    {
        GameObject obj = Instantiate(coinPrefab, position, Quaternion.Identity, transform);
        Coin? coin = obj.GetComponent<Coin>();
        coin?.Init(this);
        ListHelper.AddSingle(coinList, obj);
        return (obj, coin);
    }

    /// <summary><paramref name="count"/> coins scattered within <paramref name="range"/> metres on the ground plane around <paramref name="spawnPos"/>.</summary>
    public void CreateCoin(Vector3 spawnPos, int count, float range = 3f)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 p = Rand.Stream(RandomStreams.Effects).insideUnitSphere;
            CreateCoin(new Vector3(spawnPos.X + p.X * range, spawnPos.Y, spawnPos.Z + p.Z * range));
        }
    }

    /// <summary>Removes and destroys a listed coin (announcing it first); anything else is left alone.</summary>
    public void RemoveAndDestroy(Coin? coinScript)
    {
        if (!coinScript.Exists()) return;
        GameObject obj = coinScript!.gameObject;
        if (!coinList.Contains(obj)) return;
        OnCoinDestroyEVENT?.Invoke(obj);
        coinList.Remove(obj);
        Destroy(obj);
    }

    /// <summary>Lists a coin once.</summary>
    public void Add(GameObject newCoin) => ListHelper.AddSingle(coinList, newCoin);

    /// <summary>Unlists a coin.</summary>
    public void Remove(GameObject newCoin) => ListHelper.RemoveSingle(coinList, newCoin);
}
