namespace Railguard;

/// <summary>The effector of the <see cref="CardType.Freeze"/> card.</summary>
public sealed class PFreeze : DamageEffectorBase
{
}
