namespace Railguard;

/// <summary>The shooting wasp: one bullet along its shoot point at each shot.</summary>
public sealed class EWasp : ShootingEnemy
{
    /// <inheritdoc/>
    protected override void Fire() => FireOne(shootPoint!.rotation);
}
