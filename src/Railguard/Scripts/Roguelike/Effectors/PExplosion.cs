namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Explosion"/> card.</summary>
public sealed class PExplosion : DamageEffectorBase
{
}
