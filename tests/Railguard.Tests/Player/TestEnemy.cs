using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;

namespace Railguard.Tests.PlayerTests;

/// <summary>A stand-in enemy: a body volume that counts its hits.</summary>
internal sealed class TestEnemy : Behaviour, IEnemy
{
    public float taken;
    public int hits;
    public Vector3 lastDir;

    public void TakeDamage(float damage) => TakeDamage(Vector3.Zero, damage);

    public void TakeDamage(Vector3 dir, float damage)
    {
        taken += damage;
        hits++;
        lastDir = dir;
    }

    public static GameObject Make(Vector3 at, string tag = "Enemy", bool withEnemy = true, string name = "Enemy")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        // A body from the ground up to head height, the pivot at its feet, as the game's enemies stand.
        CapsuleCollider body = go.AddComponent<CapsuleCollider>();
        body.center = new Vector3(0f, 1f, 0f);
        body.radius = 0.5f;
        body.height = 2f;
        if (withEnemy) go.AddComponent<TestEnemy>();
        return go;
    }
}
