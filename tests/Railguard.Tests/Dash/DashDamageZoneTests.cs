/*
 * Follows one dash zone from Init through its growth to the callback and the reset.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.DashTests;

public class DashDamageZoneTests
{
    [Fact]
    public void The_zone_stretches_to_its_length_wherever_it_stands_then_reports_and_resets()
    {
        using Engine engine = TestGame.WithRegistry();
        var go = new GameObject("Dash");
        go.transform.position = new Vector3(0f, 0f, 40f); // the length must not depend on where it is
        DashDamageZone zone = go.AddComponent<DashDamageZone>();
        int done = 0;
        zone.Init(0.5f, 6f, () => done++);
        engine.StepSeconds(0.25f);
        // Halfway through the 0.5 s. Even growth from 1 to 6 would give 3.5; the wide range leaves
        // the easing free but demands that growth has begun and not ended.
        Assert.InRange(go.transform.localScale.Z, 1.5f, 5.9f);
        Assert.Equal(0, done);
        // Now 0.55 s in all, just past the end: full length, and the callback run once.
        engine.StepSeconds(0.3f);
        Assert.Equal(6f, go.transform.localScale.Z, 3);
        Assert.Equal(1, done);
        zone.ResetScale();
        Assert.Equal(Vector3.One, go.transform.localScale);
    }
}
