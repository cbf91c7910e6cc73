namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Burn"/> card.</summary>
public sealed class PBurn : DamageEffectorBase
{
}
