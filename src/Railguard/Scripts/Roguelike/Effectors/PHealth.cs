namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Health"/> card.</summary>
public sealed class PHealth : DamageEffectorBase
{
}
