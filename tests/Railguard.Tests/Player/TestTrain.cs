using Forgekit;
using Hearth;

namespace Railguard.Tests.PlayerTests;

/// <summary>A stand-in train: counts the damage and the boost notices it gets.</summary>
internal sealed class TestTrain : Behaviour, ITrain, IDamageable
{
    public float taken;
    public int enters, exits;

    public void TakeDamage(float damage) => taken += damage;

    public void Enter() => enters++;

    public void Exit() => exits++;
}
