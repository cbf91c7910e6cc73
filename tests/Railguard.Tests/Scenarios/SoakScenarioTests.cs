using System.IO;
using Hearth.Testing;
using Railguard.Bots;

namespace Railguard.Tests.Scenarios;

/// <summary>
/// The soak in short: a few game minutes of random input on the real game, and the faults it must catch. It runs
/// alone: its memory check reads the whole process's managed memory, which other tests running beside it would swell.
/// </summary>
[Collection(nameof(SoakScenarioTests))]
public class SoakScenarioTests
{
    /// <summary>The soak's tests, run with no other test beside them.</summary>
    [CollectionDefinition(nameof(SoakScenarioTests), DisableParallelization = true)]
    public sealed class RunsAlone
    {
    }

    [Fact]
    public void Three_game_minutes_of_random_input_play_several_runs_and_reloads_without_a_fault()
    {
        SoakReport report = new Soak(seed: 3).Run(gameMinutes: 3f);

        Assert.True(report.Passed, string.Join("\n", report.Faults));
        Assert.Equal(3, report.Minutes.Count);
        Assert.True(report.Runs >= 3, report.ToString());
        Assert.True(report.Reloads >= 2, report.ToString());
        Assert.True(report.PlaySeconds > 30f, report.ToString());
    }

    [Fact]
    public void An_error_line_and_a_save_set_aside_are_faults()
    {
        string folder = HeadlessEngine.NewFolder("soak-damaged");
        string saves = Path.Combine(folder, "saves");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "Currencies.json"), "{ not json");

        // The broken wallet must be in the folder before Soak starts on it; 0.05 game minutes are
        // 3 seconds.
        SoakReport report = new Soak(seed: 1, folder).Run(gameMinutes: 0.05f);

        Assert.False(report.Passed);
        Assert.Contains(report.Faults, f => f.StartsWith("error after", System.StringComparison.Ordinal));
        Assert.Contains(report.Faults, f => f.Contains("set aside as damaged", System.StringComparison.Ordinal));
    }
}
