using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.PlayerTests;

namespace Railguard.Tests.GunTests;

public class GunTests
{
    // A target straight ahead of the player (it faces +z from the start), inside the fire range.
    private static GameObject TargetAhead(PlayerRig rig, float distance = 5f)
        => TestEnemy.Make(rig.Player.transform.position + new Vector3(0f, 0f, distance));

    [Fact]
    public void With_an_interval_of_one_second_and_frames_of_four_tenths_shots_come_on_every_third_frame()
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null; // the gun is driven by hand below
        rig.Gun.shootInterval = 1f;
        // Frames really 0.4 s long (the clock would count a longer frame as a third of a second, and with
        // thirds the excess over an interval is 0 whether it is kept or dropped).
        rig.Engine.Time.maximumDeltaTime = 1f;
        var shotFrames = new List<int>();
        for (int frame = 1; frame <= 9; frame++)
        {
            int before = rig.Gun.ShotCount;
            rig.Engine.Step(0.4f);
            rig.Gun.HandleShoot();
            if (rig.Gun.ShotCount > before) shotFrames.Add(frame);
        }
        Assert.Equal(new[] { 3, 6, 9 }, shotFrames);
    }

    [Fact]
    public void Losing_the_target_restarts_the_interval_so_the_next_target_waits_a_full_one()
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null; // the gun is driven by hand below
        rig.Gun.shootInterval = 1f;
        // Nine tenths of an interval with a target, then a frame without one.
        for (int i = 0; i < 9; i++)
        {
            rig.Engine.Step(0.1f);
            rig.Gun.HandleShoot();
        }
        rig.Engine.Step(0.1f);
        rig.Gun.RestShoot();
        // A new target: no shot before a whole interval has passed with it.
        for (int i = 0; i < 9; i++)
        {
            rig.Engine.Step(0.1f);
            rig.Gun.HandleShoot();
        }
        Assert.Equal(0, rig.Gun.ShotCount);
        rig.Engine.Step(0.11f);
        rig.Gun.HandleShoot();
        Assert.Equal(1, rig.Gun.ShotCount);
    }

    // Kind → its interval, shots in 3 s of frames of 0.05 s against a target in range (the excess over an
    // interval is dropped), and the bullets those shots put into the target: also into one pressed
    // against the player, nearer than the point one step ahead of the muzzle where bullets start.
    [Theory]
    [InlineData(GunType.Pistol, 0.5f, 6, 6, 5f)]
    [InlineData(GunType.AR, 0.35f, 8, 8, 5f)]
    [InlineData(GunType.Shotgun, 0.9f, 3, 15, 5f)]
    [InlineData(GunType.Pistol, 0.5f, 6, 6, 0.8f)]
    [InlineData(GunType.AR, 0.35f, 8, 8, 0.8f)]
    [InlineData(GunType.Shotgun, 0.9f, 3, 15, 0.8f)]
    public void Each_kind_fires_at_its_own_cadence_and_the_shotgun_in_a_fan_of_five(GunType type, float interval, int shots, int bullets, float distance)
    {
        using var rig = new PlayerRig();
        rig.Gun.ChangeGun(type);
        Assert.Equal(interval, rig.Gun.shootInterval);
        TestEnemy target = TargetAhead(rig, distance).GetComponent<TestEnemy>()!;
        rig.Engine.StepFrames(60, 0.05f);
        Assert.Equal(shots, rig.Gun.ShotCount);
        rig.Gun.shootInterval = 1000f; // let the last bullets arrive
        rig.Engine.StepFrames(20, 0.05f);
        Assert.Equal(bullets, target.hits);
        float damage = rig.Gun.GetBulletDatabase(type)!.bulletData.damage;
        Assert.Equal(bullets * damage, target.taken, 3);
    }

    [Fact]
    public void The_shotgun_fans_its_five_pellets_from_minus_to_plus_seven_and_a_half_degrees_one_metre_ahead_of_the_muzzle()
    {
        using var rig = new PlayerRig();
        rig.Gun.ChangeGun(GunType.Shotgun);
        rig.Player.transform.rotation = Quat.Euler(0f, 90f, 0f); // facing +x
        var fired = new List<GameObject>(rig.Pool.bulletPool);
        rig.Gun.Shoot();
        var angles = new List<float>();
        Vector3 muzzle = rig.Gun.shootPoint!.position, ahead = rig.Gun.shootPoint.forward;
        var expected = new Vector3(muzzle.X + ahead.X, muzzle.Y, muzzle.Z + ahead.Z);
        for (int i = 0; i < 5; i++)
        {
            GameObject pellet = fired[i];
            Assert.True(pellet.activeSelf);
            Assert.Equal(expected, pellet.transform.position);
            angles.Add(Quat.ToEuler(pellet.transform.rotation).Y);
        }
        Assert.False(fired[5].activeSelf);
        float[] want = { 82.5f, 86.25f, 90f, 93.75f, 97.5f };
        for (int i = 0; i < 5; i++) Assert.Equal(want[i], angles[i], 2);
    }
}
