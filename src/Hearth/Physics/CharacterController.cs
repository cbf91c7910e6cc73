using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// An upright capsule that moves its object and slides along solid (non-trigger) volumes such as the
/// arena's walls. It is itself a solid volume, so trigger volumes see it. The ground is flat: height is
/// not simulated and <see cref="isGrounded"/> is always true.
/// </summary>
public sealed class CharacterController : Collider
{
    private readonly List<Collider> nearby = new(8);
    private readonly List<ContactShape> nearbyShapes = new(8);

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Radius of the capsule before the object's scale.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Full height of the capsule before the object's scale.</summary>
    public float height { get; set; } = 2f;

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>True: the game's ground is a flat plane that the controller always stands on.</summary>
    public bool isGrounded => true;

    /// <summary>How fast the last move actually went, in metres per second of game time.</summary>
    public Vector3 velocity { get; private set; }

    internal override bool TryGetShape(out ContactShape shape)
    {
        shape = CapsuleCollider.Build(transform, center, radius, height, 1);
        return true;
    }

    /// <summary>
    /// Moves by <paramref name="motion"/>, sliding along solid volumes in the way. A zero or non-finite
    /// motion, or a disabled controller, does nothing.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled || !motion.IsFinite() || motion == Vector3.Zero) return CollisionFlags.None;
        Transform t = transform;
        Vector3 start = t.position;
        if (!start.IsFinite()) return CollisionFlags.None;
        ContactShape me = CapsuleCollider.Build(t, center, radius, height, 1);
        if (!me.IsFinite) return CollisionFlags.None;

        // Only volumes near the path can be touched.
        float reach = me.Radius + motion.Length();
        Vector3 grow = new(reach);
        ContactShape sweep = me;
        sweep.Min = Vector3.Min(me.Min, me.Min + motion) - grow;
        sweep.Max = Vector3.Max(me.Max, me.Max + motion) + grow;
        nearby.Clear();
        nearbyShapes.Clear();
        PhysicsWorld.Of(Engine).SolidsNear(sweep, gameObject, nearby, nearbyShapes);

        CollisionFlags flags = CollisionFlags.None;
        Vector3 offset = Vector3.Zero;
        if (nearby.Count == 0)
        {
            offset = motion;
        }
        else
        {
            // Small steps, so a fast move cannot pass through a thin wall; each step is pushed back out
            // of whatever it entered, which leaves the part of the motion along the surface: a slide.
            float stepLength = MathF.Max(me.Radius * 0.5f, 0.05f);
            int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stepLength), 1, 32);
            Vector3 step = motion / steps;
            for (int s = 0; s < steps; s++)
            {
                offset += step;
                for (int iteration = 0; iteration < 4; iteration++)
                {
                    bool pushed = false;
                    for (int k = 0; k < nearbyShapes.Count; k++)
                    {
                        if (!ShapeMath.PushOut(me.A + offset, me.B + offset, me.Radius, nearbyShapes[k], out Vector3 normal, out float depth)) continue;
                        if (depth <= 1e-6f) continue;
                        offset += normal * depth;
                        pushed = true;
                        if (normal.Y > 0.7f) flags |= CollisionFlags.Below;
                        else if (normal.Y < -0.7f) flags |= CollisionFlags.Above;
                        else flags |= CollisionFlags.Sides;
                    }
                    if (!pushed) break;
                }
            }
            nearby.Clear();
            nearbyShapes.Clear();
        }

        t.position = start + offset;
        float dt = Engine.Time.deltaTime;
        velocity = dt > 0f ? offset / dt : Vector3.Zero;
        collisionFlags = flags;
        return flags;
    }
}
