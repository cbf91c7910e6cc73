namespace Railguard;

/// <summary>The effector of the <see cref="CardType.AcidBall"/> card.</summary>
public sealed class PNinjastar : DamageEffectorBase
{
}
