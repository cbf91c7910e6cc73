namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Orbs"/> card.</summary>
public sealed class POrbs : DamageEffectorBase
{
}
