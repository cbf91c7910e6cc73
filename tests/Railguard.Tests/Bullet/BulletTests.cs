/*
 * Checks a bullet's life from the shot to its return to the pool: what uses it up, when it
 * expires, how the pool grows, and whether each gun's reach covers the fire range. Most tests take
 * the gun away from the player, so that only their own Shoot calls fire, then step the engine and
 * look at the bullet and the pool's counters. The reach test needs no engine and works on the
 * built-in content alone.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.PlayerTests;

namespace Railguard.Tests.BulletTests;

public class BulletTests
{
    // What a bullet flies into → whether it does damage and is used up.
    [Theory]
    [InlineData("Enemy", true, true)]
    [InlineData("Wall", false, false)]  // a plain wall: the bullet flies on and expires by its lifetime
    [InlineData("Enemy", false, false)] // tagged, but nothing to hurt
    [InlineData("Untagged", true, false)] // an enemy, but not on the bullet's list
    public void A_bullet_is_used_up_only_by_a_listed_tag_that_carries_an_enemy(string tag, bool withEnemy, bool consumed)
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null; // fire by hand
        GameObject thing = TestEnemy.Make(rig.Player.transform.position + new Vector3(0f, 0f, 20f), tag, withEnemy);
        rig.Gun.Shoot();
        GameObject bullet = FirstActive(rig);
        // The bullet starts 1.5 m short of the thing. At 16 m/s it moves 0.32 m a step, so ten
        // steps carry it 3.2 m, right through and out the other side if nothing stops it.
        bullet.transform.position = thing.transform.position + new Vector3(0f, 1f, -1.5f);
        rig.Engine.StepFrames(10, 0.02f);
        TestEnemy? enemy = thing.GetComponent<TestEnemy>();
        Assert.Equal(consumed, !bullet.activeSelf);
        // A thing without an enemy has no damage to read, and the fallback counts that as 0.
        Assert.Equal(consumed ? 3f : 0f, enemy?.taken ?? 0f);
        if (consumed) Assert.Equal(Vector3.UnitZ, enemy!.lastDir);
    }

    [Fact]
    public void A_bullet_ends_its_flight_after_its_lifetime_and_goes_back_to_the_pool()
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null;
        rig.Gun.Shoot();
        GameObject bullet = FirstActive(rig);
        Vector3 start = bullet.transform.position;
        rig.Engine.StepFrames(14, 0.1f); // the pistol's 1.5 s lifetime
        Assert.True(bullet.activeSelf);
        // 14 steps of 0.1 s are 1.4 s, so at 16 m/s the bullet is 22.4 m out and still alive; the
        // next step reaches 1.5 s.
        Assert.Equal(16f * 1.4f, Vector3.Distance(start, bullet.transform.position), 2);
        rig.Engine.Step(0.1f);
        Assert.False(bullet.activeSelf);
        Assert.Contains(bullet, rig.Pool.bulletPool);
        // A second kill (two enemies in one step) must not queue it twice.
        bullet.GetComponent<Bullet>()!.Kill();
        Assert.Equal(20, rig.Pool.bulletPool.Count);
    }

    [Fact]
    public void The_pool_grows_to_the_most_bullets_in_flight_and_never_shrinks()
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null;
        rig.Gun.ChangeGun(GunType.Shotgun);
        Assert.Equal(20, rig.Pool.Created);
        // Each shot takes 5 pellets: the 20 ready bullets run out after four shots, and 10 more
        // are created.
        for (int i = 0; i < 6; i++) rig.Gun.Shoot(); // 30 pellets at once
        Assert.Equal(30, rig.Pool.Created);
        Assert.Empty(rig.Pool.bulletPool);
        rig.Engine.StepFrames(20, 0.05f); // all expire (0.8 s)
        Assert.Equal(30, rig.Pool.bulletPool.Count);
        // 20 pellets come out of the 30 waiting, which leaves 10 and creates none.
        for (int i = 0; i < 4; i++) rig.Gun.Shoot();
        Assert.Equal(30, rig.Pool.Created);
        Assert.Equal(10, rig.Pool.bulletPool.Count);
    }

    [Fact]
    public void Every_gun_reaches_at_least_a_metre_past_the_fire_range_also_in_the_boss_room()
    {
        var player = new PlayerContent();
        foreach (GunKindContent gun in new GunContent().guns)
        {
            // Reach is speed times lifetime: 16 m/s for 1.5 s, for example, gives 24 m.
            float reach = gun.speed * gun.lifetime;
            Assert.True(reach >= player.bossFireRangeRadius + 1f, $"{gun.gunType} reaches {reach} m");
        }
    }

    /// <summary>
    /// Walks the pool's children in order and returns the first active one, which is the bullet
    /// just fired when a test has shot once. It throws rather than return null, so a shot that
    /// produced nothing fails with a clear message.
    /// </summary>
    private static GameObject FirstActive(PlayerRig rig)
    {
        for (int i = 0; i < rig.Pool.transform.childCount; i++)
        {
            GameObject b = rig.Pool.transform.GetChild(i).gameObject;
            if (b.activeSelf) return b;
        }
        throw new Xunit.Sdk.XunitException("no bullet in flight");
    }
}
