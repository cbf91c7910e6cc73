namespace Railguard;

/// <summary>The wasp that fights in melee only.</summary>
public sealed class MWasp : EnemyBase
{
}
