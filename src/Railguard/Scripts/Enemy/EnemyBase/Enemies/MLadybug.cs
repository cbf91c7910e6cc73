namespace Railguard;

/// <summary>The ladybug that fights in melee only.</summary>
public sealed class MLadybug : EnemyBase
{
}
