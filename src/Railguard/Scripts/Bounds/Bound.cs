using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Rendering;

namespace Railguard;

/// <summary>
/// Picks random positions around the player for the enemy spawner. Every position lies on the walkable
/// ground: one that falls beside it is moved to the nearest walkable point, because an enemy placed off
/// the walkable ground never walks and, out of the gun's reach, never dies, which would hold back the
/// room's next batch.
/// </summary>
public sealed class Bound : Behaviour
{
    private const int Tries = 30;

    /// <summary>The player.</summary>
    public Transform? playerTarget;

    /// <summary>A renderer whose world box is the allowed area (<see cref="GetRandomPositionsWithinBounds"/>).</summary>
    public MeshRenderer? boundMesh;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<Bound>(this);

    /// <summary>
    /// <paramref name="count"/> positions at height 0 around the player, each at a ground distance of at
    /// most a value drawn between <paramref name="minDistance"/> and <paramref name="maxDistance"/> (the
    /// direction is drawn in space and its height dropped, so a position can be much closer).
    /// </summary>
    public List<Vector3> GetRandomPositionsAroundPlayer(int count, float minDistance, float maxDistance)
        => GetRandomPositionsAroundPlayer(count, minDistance, maxDistance, Rand.Stream(RandomStreams.Spawns));

    /// <summary>As the overload without a source, drawing from <paramref name="random"/>.</summary>
    public List<Vector3> GetRandomPositionsAroundPlayer(int count, float minDistance, float maxDistance, RandomSource random)
    {
        var list = new List<Vector3>(Math.Max(count, 0));
        if (!playerTarget.Exists())
        {
            Log.Warning("Player target is not assigned!");
            return list;
        }
        Vector3 player = playerTarget.position;
        for (int i = 0; i < count; i++)
        {
            Vector3 dir = Normalised(random.insideUnitSphere);
            float r = random.Range(minDistance, maxDistance);
            list.Add(OnWalkableGround(new Vector3(player.X + dir.X * r, 0f, player.Z + dir.Z * r)));
        }
        return list;
    }

    /// <summary>
    /// Up to <paramref name="count"/> positions inside the bound mesh's box whose distance from the player
    /// lies between the two distances; a position that fails <c>30</c> tries is left out.
    /// </summary>
    public List<Vector3> GetRandomPositionsWithinBounds(int count, float minDistance, float maxDistance)
    {
        var list = new List<Vector3>(Math.Max(count, 0));
        if (!playerTarget.Exists() || !boundMesh.Exists())
        {
            Log.Warning("Player target or bound mesh is not assigned!");
            return list;
        }
        RandomSource random = Rand.Stream(RandomStreams.Spawns);
        Bounds box = boundMesh.bounds;
        Vector3 player = playerTarget.position;
        for (int i = 0; i < count; i++)
        {
            for (int attempt = 0; attempt < Tries; attempt++)
            {
                Vector3 candidate = player + Normalised(random.insideUnitSphere) * random.Range(minDistance, maxDistance);
                float d = Vector3.Distance(candidate, player);
                if (box.Contains(candidate) && d >= minDistance && d <= maxDistance)
                {
                    list.Add(candidate);
                    break;
                }
            }
        }
        return list;
    }

    private static Vector3 Normalised(Vector3 v)
    {
        float len = v.Length();
        return len <= 1e-5f ? Vector3.Zero : v / len;
    }

    private Vector3 OnWalkableGround(Vector3 p) => NavigationWorld.Of(Engine).OnWalkableGround(p);
}
