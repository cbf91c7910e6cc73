/*
 * Checks the red screen-edge flash shown on a hit by reading the overlay's opacity as frames are
 * stepped. A flash rises to a peak, holds, fades to nothing and then clears its coroutine field,
 * all on scaled game time. The tests follow a full flash, its strength, a hit during another
 * flash, pausing and hiding, and an overlay without an image. Most sample times are chosen to land
 * inside a given phase, so changing the durations means changing them too.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Train;

public class DamageBordersTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Builds the overlay on its own object, separate from the image it drives. With withImage
    /// false the field stays unset, for the warning case.
    /// </summary>
    private static DamageBorders Borders(Engine engine, bool withImage = true)
    {
        Canvas canvas = UIBuild.Canvas("Canvas");
        var go = new GameObject("Borders");
        // Inactive while being set up, so the image is already assigned when the component wakes.
        go.SetActive(false);
        DamageBorders borders = go.AddComponent<DamageBorders>();
        if (withImage) borders.redScreenBorders = UIBuild.Image(UIBuild.Element(canvas.transform, "Image", new(10f, 10f)), new Color(1f, 0f, 0f, 1f));
        go.SetActive(true);
        return borders;
    }

    private static float Alpha(DamageBorders b) => b.redScreenBorders!.color.a;

    [Fact]
    public void A_hit_fades_in_to_the_peak_holds_and_fades_out_by_0_8_s_keeping_the_red()
    {
        using Engine engine = TestGame.WithRegistry();
        DamageBorders borders = Borders(engine);
        engine.Step(Dt);
        // The image was created fully opaque, so this zero shows that the component hides it
        // before any hit.
        Assert.Equal(0f, Alpha(borders));

        borders.ShowDamageEffect();
        // The first step lands in the call itself: one frame of the fade-in (p = 1/12: 0.8 × p(2 − p)).
        Assert.Equal(0.8f * (1f / 12f) * (2f - 1f / 12f), Alpha(borders), 3);
        // At 1/12 per frame of 1/60 s the fade-in takes 0.2 s, so the peak is reached here, and
        // the next sample 0.05 s later lies in the hold.
        engine.StepSeconds(0.2f);
        Assert.Equal(0.8f, Alpha(borders), 3);
        engine.StepSeconds(0.05f);
        Assert.Equal(0.8f, Alpha(borders), 3);
        engine.StepSeconds(0.3f);
        float fading = Alpha(borders);
        // A wide range, because the point is only that the fade-out is under way: below the peak
        // but not yet gone.
        Assert.InRange(fading, 0.05f, 0.75f);
        engine.StepSeconds(0.3f);
        Assert.Equal(0f, Alpha(borders));
        // The field goes back to null when the flash has run out, so a non-null value means one is
        // running.
        Assert.Null(borders.flashCoroutine);
        Assert.Equal((1f, 0f, 0f), (borders.redScreenBorders!.color.r, borders.redScreenBorders.color.g, borders.redScreenBorders.color.b));
    }

    // intensity -> peak opacity
    [Theory]
    [InlineData(0.5f, 0.4f)]
    [InlineData(3f, 0.8f)]
    [InlineData(-1f, 0f)]
    public void The_peak_is_the_intensity_clamped_to_0_to_1_times_the_max(float intensity, float peak)
    {
        using Engine engine = TestGame.WithRegistry();
        DamageBorders borders = Borders(engine);
        borders.ShowDamageEffect(intensity);
        // 0.25 s falls in the hold, where the opacity equals the peak. For example 0.5 × 0.8 =
        // 0.4, while 3 is cut to 1 and gives 0.8.
        engine.StepSeconds(0.25f);
        Assert.Equal(peak, Alpha(borders), 3);
    }

    [Fact]
    public void A_second_hit_during_the_fade_out_starts_from_the_opacity_on_screen()
    {
        using Engine engine = TestGame.WithRegistry();
        DamageBorders borders = Borders(engine);
        borders.ShowDamageEffect();
        engine.StepSeconds(0.55f);
        float onScreen = Alpha(borders);
        Assert.InRange(onScreen, 0.1f, 0.7f);
        borders.ShowDamageEffect();
        // No frame is stepped between the two readings, so the rise comes from the step made
        // inside the call. A restart from 0 would show only about 0.13 here.
        Assert.True(Alpha(borders) > onScreen, "the new fade-in starts from what was shown, not from 0");
        engine.StepSeconds(0.2f);
        Assert.Equal(0.8f, Alpha(borders), 3);
    }

    [Fact]
    public void Paused_game_time_holds_a_flash_and_hiding_the_overlay_clears_it()
    {
        using Engine engine = TestGame.WithRegistry();
        DamageBorders borders = Borders(engine);
        borders.ShowDamageEffect();
        engine.StepSeconds(0.1f);
        float held = Alpha(borders);
        engine.Time.timeScale = 0f;
        engine.StepSeconds(1f);
        // Compared exactly: with game time stopped the opacity must not move at all, even over a
        // whole second of frames.
        Assert.Equal(held, Alpha(borders));
        engine.Time.timeScale = 1f;

        borders.gameObject.SetActive(false);
        // Read without stepping a frame, so the clearing is done by the deactivation itself.
        Assert.Equal(0f, Alpha(borders));
        Assert.Null(borders.flashCoroutine);
    }

    [Fact]
    public void Without_a_picture_a_hit_only_warns()
    {
        using Engine engine = TestGame.WithRegistry();
        DamageBorders borders = Borders(engine, withImage: false);
        using LogCapture cap = engine.Log.StartCapture();
        borders.ShowDamageEffect();
        Assert.True(cap.Has(LogLevel.Warning, "Red screen borders image is not assigned!"));
        // The call returns without starting a flash.
        Assert.Null(borders.flashCoroutine);
    }
}
