namespace Railguard;

/// <summary>The effector of the <see cref="CardType.HeadShot"/> card.</summary>
public sealed class PHeadshot : DamageEffectorBase
{
}
