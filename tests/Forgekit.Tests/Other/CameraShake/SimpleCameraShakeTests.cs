/*
 * Runs a camera shake in a headless engine and reads the camera's local position after each frame.
 * Boot puts the shake in a scene beside the service registry; the tests then call Shake and step
 * the clock by hand, once in normal time and once with the time scale at zero. While a shake
 * lasts, the offset has to stay flat and within shakeMagnitude.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Other.CameraShake;

public class SimpleCameraShakeTests
{
    private static Engine Boot(out SimpleCameraShake shake) => RegistryScene.Boot(() =>
    {
        SimpleCameraShake made = new GameObject("Camera").AddComponent<SimpleCameraShake>();
        made.shakeMagnitude = 0.5f;
        return made;
    }, out shake);

    [Fact]
    public void Two_shakes_apart_last_one_duration_after_the_second_and_the_camera_comes_back_to_rest()
    {
        using Engine engine = Boot(out SimpleCameraShake shake);
        Assert.Same(shake, ServiceLocator.service.Get<SimpleCameraShake>());
        shake.Shake();
        engine.StepSeconds(0.1f);
        shake.Shake();
        // At 60 frames a second 0.25 s is 15 frames, with one spare either way; stacking it on the
        // 0.15 s left over would give 24.
        int shaking = 0;
        for (int i = 0; i < 60; i++)
        {
            engine.Step(1f / 60f);
            if (shake.transform.localPosition != Vector3.Zero) shaking++;
            Assert.True(shake.transform.localPosition.Length() <= 0.5f + 1e-5f);
            Assert.Equal(0f, shake.transform.localPosition.Z);
        }
        // 0.25 s after the second shake, not 0.25 s more on top of the first's remainder.
        Assert.InRange(shaking, 14, 16);
        Assert.Equal(Vector3.Zero, shake.transform.localPosition);
    }

    [Fact]
    public void Paused_a_shake_keeps_jittering_without_running_out()
    {
        using Engine engine = Boot(out SimpleCameraShake shake);
        shake.Shake();
        engine.Time.timeScale = 0f;
        var seen = new System.Collections.Generic.HashSet<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            engine.Step(1f / 60f);
            seen.Add(shake.transform.localPosition);
        }
        Assert.Equal(shake.shakeDuration, shake.shakeTimeRemaining);
        Assert.True(seen.Count > 20, "a new offset every frame");
    }
}
