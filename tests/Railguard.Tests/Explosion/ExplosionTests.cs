/*
 * Checks whom a blast hurts, how often and for how much. Each test builds its own EnemyArena,
 * places targets at known distances from the blast's centre, calls CreateExplosion and steps the
 * clock until the blast is over. Results are read from the enemies' remaining health, from the
 * hits and damage counted on the arena's player and train, and from the log.
 */
using System.Numerics;
using Hearth;
using Railguard.Tests.Enemy;

namespace Railguard.Tests.Explosion;

public class ExplosionTests
{
    [Fact]
    public void An_explosion_hurts_everything_with_its_tag_in_its_radius_once_each_and_nothing_else()
    {
        using var arena = new EnemyArena();
        arena.Manager.attackTargets.Clear();
        // The blast is centred on (0, 0, 10) with radius 5, so the ladybugs stand 3, 4.2 and 7
        // units away: two inside, one outside. The player stands 1 unit away, so distance cannot
        // explain why it goes unhurt.
        EnemyBase near = arena.Ladybug(new Vector3(3f, 0f, 10f), new EnemyData(100f, 1f, 1f));
        EnemyBase edge = arena.Ladybug(new Vector3(0f, 0f, 14.2f), new EnemyData(100f, 1f, 1f));
        EnemyBase far = arena.Ladybug(new Vector3(0f, 0f, 17f), new EnemyData(100f, 1f, 1f));
        arena.Player.transform.position = new Vector3(-1f, 0f, 10f);
        GameObject blast = arena.Explosions.CreateExplosion(new Vector3(0f, 0f, 10f), 5f, "Enemy");
        arena.Seconds(0.45f);
        Assert.False(blast.IsDestroyed);
        arena.Seconds(0.2f);
        // The blast outlives 0.45 s and is gone by 0.65 s. Health read after that shows a single
        // hit of 5 (100 to 95), however many frames the blast lasted.
        Assert.True(blast.IsDestroyed);
        Assert.Equal(95f, near.GetMaxHealth);
        Assert.Equal(95f, edge.GetMaxHealth);
        Assert.Equal(100f, far.GetMaxHealth);
        Assert.Equal(0, arena.Player.hits + arena.Train.hits);
    }

    [Fact]
    public void A_blast_aimed_at_the_train_passes_enemies_by_and_a_tagged_object_without_health_is_logged_unhurt()
    {
        using var arena = new EnemyArena();
        arena.Manager.attackTargets.Clear();
        arena.Train.transform.position = new Vector3(0f, 0f, 12f);
        EnemyBase bug = arena.Ladybug(new Vector3(1f, 0f, 10f));
        var sign = new GameObject("Sign") { tag = "Train" };
        sign.transform.position = new Vector3(-2f, 0f, 10f);
        sign.AddComponent<Hearth.Physics.SphereCollider>();
        float start = arena.Explosions.data.dmg;
        // No tag is passed, and the asserts below show that the blast then goes for objects tagged
        // "Train".
        arena.Explosions.CreateExplosion(new Vector3(0f, 0f, 10f), 5f);
        arena.Seconds(0.6f);
        Assert.Equal(start, arena.Train.taken);
        Assert.Equal(10f, bug.GetMaxHealth);
        string hurt = start.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(1, arena.Logs.Count(LogLevel.Info, "Explosion -> Sign -> " + hurt));
        Assert.Equal(1, arena.Logs.Count(LogLevel.Info, "Explosion -> Train -> " + hurt));
    }

    [Fact]
    public void The_blast_skill_raises_the_players_explosions_and_never_the_enemies_blasts_at_the_train()
    {
        using var arena = new EnemyArena();
        arena.Manager.attackTargets.Clear();
        ExplosionManager explosions = arena.Explosions;
        float start = explosions.data.dmg, step = explosions.data.increment;
        explosions.Upgrade(2);
        explosions.Upgrade(3);
        // Upgrading to 2 and then to 3 adds two increments in all, not 2 + 3 = 5.
        Assert.Equal(start + 2f * step, explosions.DamageFor("Enemy"));
        Assert.Equal(start, explosions.DamageFor("Train"));
        Assert.Equal(start, explosions.DamageFor("Player"));

        // A snail-sized blast beside the train, and the player's beside an enemy.
        arena.Train.transform.position = new Vector3(0f, 0f, 12f);
        // Twenty units to the side, so neither 3-unit blast reaches the other's target and each
        // damage figure comes from one blast.
        EnemyBase bug = arena.Ladybug(new Vector3(20f, 0f, 10f), new EnemyData(100f, 1f, 1f));
        explosions.CreateExplosion(new Vector3(0f, 0f, 11f), 3f, "Train");
        explosions.CreateExplosion(bug.transform.position, 3f, "Enemy");
        arena.Seconds(0.6f);
        Assert.Equal(start, arena.Train.taken);
        Assert.Equal(100f - (start + 2f * step), bug.GetMaxHealth);
    }
}
