/*
 * Follows one missile from launch to blast at the train. Init gives it a target, an arc and the
 * ExplosionManager; the missile flies there on a tween, and the damage comes from the explosion it
 * sets off.
 */
using System.Numerics;
using Hearth;
using Railguard.Tests.Roguelike;

namespace Railguard.Tests.MissileTests;

public class MissileTests
{
    [Fact]
    public void A_missile_arcs_to_its_target_and_blows_up_there_hurting_the_train_with_the_explosion_damage()
    {
        using var table = new CardTable();
        Railguard.Train train = table.game.Get<Railguard.Train>();
        ExplosionManager explosions = table.game.Get<ExplosionManager>();
        float health = train.data.currentHealth;
        var go = new GameObject("Missile");
        go.transform.position = train.transform.position + new Vector3(12f, 0f, 0f);
        Missile missile = go.AddComponent<Missile>();
        // The arc is 4 high and the flight lasts 1 second. The missile's own damage of 99 is there
        // to show up if it were applied in place of the blast's.
        missile.Init(train.transform.position, 4f, 1f, 99f, explosions);

        table.game.StepSeconds(0.5f);
        Assert.True(go.transform.position.Y > 3f); // at the top of its arc
        Assert.Equal(health, train.data.currentHealth);
        // Together with the first half second this makes 1.7 seconds, which leaves time after
        // landing for the blast to reach the train.
        table.game.StepSeconds(1.2f);
        Assert.False(go.Exists());
        Assert.Null(missile.missileTween);
        Assert.Equal(health - explosions.data.dmg, train.data.currentHealth, 3); // the blast's damage, not the missile's own
    }
}
