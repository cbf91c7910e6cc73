using System;
using System.Numerics;
using Hearth;
using Hearth.Physics;

namespace Railguard;

/// <summary>Moves and turns the character through its character controller (a capsule that slides along walls).</summary>
public sealed class Movement : Behaviour
{
    /// <summary>The controller on the same object, fetched when the scene starts.</summary>
    public CharacterController? characterController;

    /// <inheritdoc/>
    protected override void Start() => characterController = GetComponent<CharacterController>();

    /// <summary>Moves along the stick <paramref name="input"/> (x right, y forward) at <paramref name="speed"/> metres per second.</summary>
    public void Move(Vector2 input, float speed)
    {
        var direction = new Vector3(input.X, 0f, input.Y);
        if (direction.LengthSquared() > 0.01f) direction = direction.SafeNormalize();
        characterController ??= GetComponent<CharacterController>();
        characterController?.Move(direction * speed * Time.deltaTime);
    }

    /// <summary>Faces along the stick once it is out of its dead zone; inside it the facing is kept.</summary>
    public void Rotate(Vector2 input)
    {
        if (input.LengthSquared() <= 0.1f) return;
        float yaw = MathF.Atan2(input.X, input.Y) * Mathf.Rad2Deg;
        transform.rotation = Quat.Euler(0f, yaw, 0f);
    }

    /// <summary>
    /// Faces the target. The look point is taken at the character's own height, so a target standing
    /// higher or lower (a boss's raised head, a wasp in the air) never tips the character or its shots.
    /// </summary>
    public void Rotate(Transform target)
    {
        Vector3 here = transform.position;
        Vector3 there = target.position;
        Vector3 flat = new(there.X - here.X, 0f, there.Z - here.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        transform.LookAt(new Vector3(there.X, here.Y, there.Z));
    }
}
