namespace Railguard;

/// <summary>The snake that fights in melee only.</summary>
public sealed class MSnake : EnemyBase
{
}
