/*
 * Steps a bare engine to check two scale animations at chosen times: the spawn portal's single
 * shrink and the repeating pulse of ScaleFX. Neither needs an enemy or an arena.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Enemy;

public class EnemyEffectsTests
{
    [Fact]
    public void A_portal_stays_a_second_then_shrinks_to_nothing_by_two_seconds_and_stays_so()
    {
        using Engine engine = TestGame.WithRegistry();
        GameObject portal = EngineObject.Instantiate(Railguard.Scenes.EnemyBuilder.PortalTemplate, Vector3.Zero, Quaternion.Identity);
        engine.StepSeconds(0.95f);
        Assert.Equal(Vector3.One, portal.transform.localScale);
        engine.StepSeconds(0.55f);
        // Sampled at 1.5 s, midway through the shrink; the wide range leaves the easing curve
        // open.
        float mid = portal.transform.localScale.X;
        Assert.InRange(mid, 0.05f, 0.95f);
        engine.StepSeconds(0.55f);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
        portal.SetActive(false);
        portal.SetActive(true); // shrinks once only
        engine.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
    }

    [Theory]
    // seconds, expected scale: full → low at 0.5 s → full at 1 s
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    public void A_pulse_of_scale_1_runs_between_1_and_0_5_with_a_period_of_one_second(float seconds, float expected)
    {
        using Engine engine = TestGame.WithRegistry();
        var go = new GameObject("Crown");
        ScaleFX fx = go.AddComponent<ScaleFX>();
        fx.target = go.transform;
        // A step of zero length lets the component start without using up time, so the 0 s row
        // sees the untouched scale.
        engine.Step(0f);
        // Steps of 0.01 s land on the sampled times, such as 50 steps for 0.5 s.
        if (seconds > 0f) engine.StepSeconds(seconds, 1f / 100f);
        Assert.Equal(expected, go.transform.localScale.X, 2);
        fx.Kill();
        Assert.Null(fx.scaleTween);
    }
}
