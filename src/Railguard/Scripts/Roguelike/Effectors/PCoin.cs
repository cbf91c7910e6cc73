namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Coin"/> card.</summary>
public sealed class PCoin : DamageEffectorBase
{
}
