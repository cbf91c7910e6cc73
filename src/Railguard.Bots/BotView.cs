using System.Collections.Generic;
using System.Numerics;

namespace Railguard.Bots;

/// <summary>What a bot sees of the running game in one frame (world positions; y is up, the ground is x–z).</summary>
public sealed class BotView
{
    /// <summary>The player's position.</summary>
    public Vector3 Player { get; internal set; }

    /// <summary>The train's position (its lead car).</summary>
    public Vector3 Train { get; internal set; }

    /// <summary>The live enemies' positions (bosses included).</summary>
    public List<Vector3> Enemies { get; } = new();

    /// <summary>Game seconds since the run started.</summary>
    public float RunSeconds { get; internal set; }

    /// <summary>The train's health as a share of its full health (0 to 1).</summary>
    public float TrainHealth { get; internal set; } = 1f;

    /// <summary>What can hurt the player where it goes: enemy bullets in flight and armed boss rings.</summary>
    public List<BotDanger> Dangers { get; } = new();

    /// <summary>The stick that walks from the player towards <paramref name="target"/>; still within <paramref name="near"/> metres.</summary>
    public Vector2 Towards(Vector3 target, float near) => Towards(Player, target, near);

    /// <summary>The stick that walks from <paramref name="from"/> towards <paramref name="target"/>; still within <paramref name="near"/> metres.</summary>
    public static Vector2 Towards(Vector3 from, Vector3 target, float near)
    {
        var d = new Vector2(target.X - from.X, target.Z - from.Z);
        float length = d.Length();
        return length <= near ? Vector2.Zero : d / length;
    }

    /// <summary>The nearest enemy's position, or none.</summary>
    public Vector3? NearestEnemy()
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (Vector3 e in Enemies)
        {
            float d = Vector3.DistanceSquared(e, Player);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }
}
