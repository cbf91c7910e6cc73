namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Shield"/> card.</summary>
public sealed class PShield : DamageEffectorBase
{
}
