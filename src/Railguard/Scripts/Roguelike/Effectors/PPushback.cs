namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Pushback"/> card.</summary>
public sealed class PPushback : DamageEffectorBase
{
}
