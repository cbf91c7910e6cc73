namespace Railguard;

/// <summary>The snail that fights in melee only.</summary>
public sealed class MSnail : EnemyBase
{
}
