/*
 * Implements IEnemy with two running totals, so a test can tell how often and how hard it was hit.
 * It has no health and does not die, which lets one dummy take any number of hits.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;

namespace Railguard.Tests.Ninja;

/// <summary>An enemy stand-in that only counts the damage it takes.</summary>
internal sealed class TargetDummy : Behaviour, IEnemy
{
    public float taken;
    public int hits;

    public void TakeDamage(float damage)
    {
        taken += damage;
        hits++;
    }

    /// <summary>
    /// The direction is dropped, and a call through here still counts as one hit because it passes
    /// through the other overload.
    /// </summary>
    public void TakeDamage(Vector3 dir, float damage) => TakeDamage(damage);

    /// <summary>
    /// Another tag lets a test check whether an attack looks at tags. The collider is a trigger of
    /// radius 0.5, so it reports contact without blocking what passes through.
    /// </summary>
    public static TargetDummy At(Vector3 position, string tag = "Enemy")
    {
        var go = new GameObject("Dummy") { tag = tag };
        go.transform.position = position;
        SphereCollider body = go.AddComponent<SphereCollider>();
        body.isTrigger = true;
        body.radius = 0.5f;
        return go.AddComponent<TargetDummy>();
    }
}
