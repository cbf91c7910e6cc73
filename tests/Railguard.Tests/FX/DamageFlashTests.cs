/*
 * Checks how DamageFlash blends the colours of a model's parts towards a flash colour and back.
 * Flashing builds a small object with a solid and a see-through part and hands back their
 * materials; the tests call Flash, step a headless engine by exact times and read the material
 * colours. Together they cover the timing curve, overlapping calls, the opaque-only setting,
 * deactivation halfway through and memory use.
 */
using System;
using Hearth;
using Hearth.Rendering;
using Hearth.Testing;

namespace Railguard.Tests.FX;

public class DamageFlashTests
{
    /// <summary>
    /// Pure blue against a pure red flash, so a part's red channel reads directly as the strength
    /// of the flash and its blue channel as the remainder.
    /// </summary>
    private static readonly Color Own = new(0f, 0f, 1f, 1f);

    // A flashing object with one part of colour Own and one see-through part, flashing pure red.
    private static (DamageFlash Flash, Material Part, Material Glass) Flashing(float rise, float hold, float fade, bool opaqueOnly = false)
    {
        // Both parts are children of the object that is set as the flash's model, which is how one
        // component colours the two of them.
        var go = new GameObject("Flashing");
        MeshRenderer body = new GameObject("Body").AddComponent<MeshRenderer>();
        body.transform.SetParent(go.transform, false);
        body.sharedMaterial = new Material(Own);
        MeshRenderer glass = new GameObject("Glass").AddComponent<MeshRenderer>();
        glass.transform.SetParent(go.transform, false);
        glass.sharedMaterial = new Material(new Color(0f, 1f, 0f, 0.5f));
        DamageFlash flash = go.AddComponent<DamageFlash>();
        flash.model = go.transform;
        (flash.color, flash.rise, flash.hold, flash.fade, flash.opaqueOnly) = (Color.red, rise, hold, fade, opaqueOnly);
        return (flash, body.material!, glass.material!);
    }

    // rise, hold, fade (seconds) -> how red the part is at 0, 0.05, 0.1, 0.2 and 0.35 s (1 = the flash colour, 0 its own)
    [Theory]
    [InlineData(0f, 0.1f, 0.2f, new[] { 1f, 1f, 1f, 0.25f, 0f })]   // an enemy's: red at once, held, faded
    [InlineData(0.1f, 0f, 0.2f, new[] { 0f, 0.75f, 1f, 0.25f, 0f })] // the train's: turns red, then fades
    [InlineData(0f, 0.06f, 0.18f, new[] { 1f, 1f, 0.605f, 0.049f, 0f })] // a boss's
    public void A_flash_turns_holds_and_fades_back_to_the_parts_own_colour(float rise, float hold, float fade, float[] red)
    {
        using Engine engine = HeadlessEngine.Create();
        (DamageFlash flash, Material part, _) = Flashing(rise, hold, fade);
        engine.StepFrames(2);

        flash.Flash();
        // Moments counted from the call to Flash. The loop steps only the difference to the
        // previous one, and the first sample takes no step, so a flash without a rise must show
        // red within the call itself.
        float[] at = { 0f, 0.05f, 0.1f, 0.2f, 0.35f };
        float now = 0f;
        for (int i = 0; i < at.Length; i++)
        {
            if (at[i] > now) engine.StepSeconds(at[i] - now);
            now = at[i];
            // Both slopes are quadratic: fading leaves (1 - t) squared and rising gives 1 - (1 -
            // t) squared, with t the share of that phase passed. For the 0.06 hold and 0.18 fade,
            // at 0.1 s t is 0.04 / 0.18 = 0.222, and 0.778 squared is 0.605.
            Assert.True(Math.Abs(red[i] - part.color.r) < 0.02f, $"at {at[i]} s: red {part.color.r}, expected {red[i]}");
            Assert.Equal(1f - part.color.r, part.color.b, 3); // a blend of the two, nothing else
        }
        // The last sample, at 0.35 s, lies past the longest row's 0.3 s, so each flash has ended
        // and the colour must match exactly, not within a tolerance.
        Assert.False(flash.IsFlashing);
        Assert.Equal(Own, part.color);
    }

    [Fact]
    public void A_running_flash_is_neither_restarted_nor_extended_and_a_later_one_plays_again()
    {
        using Engine engine = HeadlessEngine.Create();
        (DamageFlash flash, Material part, _) = Flashing(0f, 0.1f, 0.2f);
        engine.StepFrames(2);
        flash.Flash();
        engine.StepSeconds(0.2f);
        // At 0.2 s the flash is halfway through its fade, so red is about 0.25. A restart would
        // jump back to 1, which the next frame's comparison would catch.
        float fading = part.color.r;
        flash.Flash();
        engine.StepFrames(1);
        Assert.True(part.color.r < fading);
        // By now 0.32 s and one frame have passed since the first call, more than the flash's 0.3
        // s. Had the second call extended it, it would still be running.
        engine.StepSeconds(0.12f);
        Assert.False(flash.IsFlashing);
        Assert.Equal(Own, part.color);

        flash.Flash();
        Assert.True(flash.IsFlashing);
        Assert.Equal(Color.red, part.color);
    }

    [Fact]
    public void See_through_parts_keep_their_colour_when_only_opaque_ones_flash()
    {
        using Engine engine = HeadlessEngine.Create();
        (DamageFlash flash, Material part, Material glass) = Flashing(0f, 0.1f, 0.2f, opaqueOnly: true);
        Color glassOwn = glass.color;
        engine.StepFrames(2);
        flash.Flash();
        Assert.Equal(Color.red, part.color);
        Assert.Equal(glassOwn, glass.color);

        (DamageFlash all, _, Material allGlass) = Flashing(0f, 0.1f, 0.2f);
        engine.StepFrames(2);
        all.Flash();
        // The same see-through part does turn red with the setting off, so the check above passes
        // because of opaqueOnly and not because glass cannot flash.
        Assert.Equal(Color.red, allGlass.color);
    }

    [Fact]
    public void Put_away_mid_flash_the_parts_take_their_own_colours_back_at_once()
    {
        using Engine engine = HeadlessEngine.Create();
        (DamageFlash flash, Material part, _) = Flashing(0f, 0.1f, 0.2f);
        engine.StepFrames(2);
        flash.Flash();
        engine.StepSeconds(0.05f);
        // At 0.05 s the flash is still in its 0.1 s hold, with the parts fully red. No frame is
        // stepped before the asserts, so deactivating must itself restore the colours.
        flash.gameObject.SetActive(false);
        Assert.False(flash.IsFlashing);
        Assert.Equal(Own, part.color);

        flash.gameObject.SetActive(true);
        // A frame after coming back, the interrupted flash must not resume with the 0.25 s it had
        // left.
        engine.StepFrames(1);
        Assert.Equal(Own, part.color);
        flash.Flash();
        Assert.Equal(Color.red, part.color);
    }

    [Fact]
    public void Once_warmed_up_a_flash_allocates_nothing()
    {
        using Engine engine = HeadlessEngine.Create();
        (DamageFlash flash, _, _) = Flashing(0.1f, 0.05f, 0.2f);
        engine.StepFrames(2);
        // Warmed up by the very frames it is then measured on: every list and timeline has grown to its size.
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int hit = 0; hit < 3; hit++)
            {
                flash.Flash();
                // Thirty frames make 0.5 s, longer than the flash's 0.35 s, so each hit plays a
                // complete flash and the next call starts a new one instead of being ignored.
                for (int f = 0; f < 30; f++) engine.Step(1f / 60f);
            }
            if (round == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.False(flash.IsFlashing);
    }
}
