namespace Railguard;

/// <summary>The shooting snake: one bullet along its shoot point at each shot.</summary>
public sealed class ESnake : ShootingEnemy
{
    /// <inheritdoc/>
    protected override void Fire() => FireOne(shootPoint!.rotation);
}
