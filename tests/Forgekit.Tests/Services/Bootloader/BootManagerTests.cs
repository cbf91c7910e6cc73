/*
 * Runs the boot screen on a headless engine whose time moves only when a test steps it. Each test
 * creates a Boot, which registers a boot scene at index 0 and a game scene at index 1, then loads
 * the first. Stepping the engine drives the manager, and the tests read its label, its bar and the
 * active build index. Progress shown is elapsed time over a one-second minimum, and the scene
 * switches only once both that second and the simulated load have passed.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Bootloader;

public class BootManagerTests
{
    private sealed class Boot : System.IDisposable
    {
        public readonly Engine Engine = HeadlessEngine.Create();
        /// <summary>
        /// Set by the scene builder below, which LoadNow runs before the constructor returns, so
        /// tests can read Label at once.
        /// </summary>
        public BootManager Manager = null!;

        public Boot(float loadSeconds)
        {
            Engine.Scenes.AsyncLoadSeconds = loadSeconds;
            Engine.Scenes.Register(0, "Boot", _ =>
            {
                Canvas canvas = UIBuild.Canvas("Canvas");
                Image fill = UIBuild.Image(UIBuild.Element(canvas.transform, "Fill", new(100f, 10f)), Color.green);
                TextLabel label = UIBuild.Label(UIBuild.Element(canvas.transform, "Percent", new(100f, 40f)), "loading", 20f, Color.white);
                Manager = new GameObject("Boot").AddComponent<BootManager>();
                Manager.fillImage = fill;
                Manager.fillTMP = label;
            });
            Engine.Scenes.Register(1, "Game", _ => new GameObject("GameMarker"));
            Engine.Scenes.LoadNow(0);
        }

        public string Label => Manager.fillTMP!.text;

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_label_starts_empty_and_shows_its_first_percentage_on_the_second_frame()
    {
        using var b = new Boot(0.2f);
        Assert.Equal(string.Empty, b.Label);
        b.Engine.Step(0.1f);
        Assert.Equal(string.Empty, b.Label); // the first progress was raised before the handler listened
        b.Engine.Step(0.1f);
        Assert.Equal("20%", b.Label);
        Assert.Equal(0.2f, b.Manager.fillImage!.fillAmount, 4);
    }

    [Fact]
    public void A_quick_load_waits_for_the_minimum_display_time_and_counts_up_to_100()
    {
        using var b = new Boot(0.2f);
        int switchedAt = -1;
        var seen = new System.Collections.Generic.List<string>();
        for (int frame = 1; frame <= 120 && switchedAt < 0; frame++)
        {
            b.Engine.Step(1f / 60f);
            // The frame that switches adds no entry, so the last one in seen is the label from the
            // frame before.
            if (b.Engine.Scenes.ActiveScene.buildIndex == 1) switchedAt = frame;
            else seen.Add(b.Label);
        }
        // 60 frames of 1/60 s reach the one second; the switch happens at the end of that frame.
        Assert.InRange(switchedAt, 59, 61);
        Assert.Equal("100%", seen[^1]);
        Assert.Equal("50%", seen[29]); // frame 30: 30/60 s
    }

    [Fact]
    public void A_slow_load_shows_a_full_bar_until_the_scene_is_ready()
    {
        using var b = new Boot(3f);
        // 1.5 s is past the one-second minimum but short of the 3 s load; the later 1.6 s brings
        // the total to 3.1 s.
        b.Engine.StepSeconds(1.5f);
        Assert.Equal(0, b.Engine.Scenes.ActiveScene.buildIndex);
        Assert.Equal("100%", b.Label);
        Assert.Equal(1f, b.Manager.fillImage!.fillAmount);
        b.Engine.StepSeconds(1.6f);
        Assert.Equal(1, b.Engine.Scenes.ActiveScene.buildIndex);
    }

    [Theory]
    // elapsed seconds with dur 1 -> label (halves go to the even neighbour)
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(2f, "100%")]
    public void Percentages_round_halves_to_even(float elapsed, string expected)
    {
        using var b = new Boot(5f);
        ((BootModule)b.Manager.boot!).elapsed = elapsed - 0.02f;
        b.Engine.Step(0.01f); // starts the routine (adds 0.01) before listening
        b.Engine.Step(0.01f);
        Assert.Equal(expected, b.Label);
    }
}
