namespace Railguard.Tests.Enemy.Bosses;

/// <summary>The three bosses' sequencers: each step in order for its time, round and round, each step's name logged as it begins.</summary>
public class BossSequenceTests
{
    // theme, the three steps (each "State:seconds"): the first is played silently from the start
    [Theory]
    [InlineData(Themes.Dungeon, "Idle:1", "Fly:2", "Attack:1.5")]
    [InlineData(Themes.Forest, "Idle:1", "Jump:2", "Attack:1.5")]
    [InlineData(Themes.Egypt, "Idle:1", "Walk:2", "Attack:1.5")]
    public void Each_boss_plays_its_steps_in_order_each_for_its_time_round_and_round(Themes theme, string first, string second, string third)
    {
        using var arena = new BossArena();
        (string State, float Seconds)[] steps = { Parse(first), Parse(second), Parse(third) };
        arena.SetSteps(theme, steps);
        arena.Bosses.Init(theme);

        // Step k begins at the sum of the times before it: 1 s, 3 s, 4.5 s, then the first again at 5.5 s, the second at 6.5 s.
        (float At, string State, int Count)[] expected =
        {
            (1f, steps[1].State, 1), (3f, steps[2].State, 1), (4.5f, steps[0].State, 1), (5.5f, steps[1].State, 2), (7.5f, steps[2].State, 2),
        };
        float now = 0f;
        foreach ((float at, string state, int count) in expected)
        {
            arena.Step(at - 0.05f - now);
            Assert.Equal(count - 1, arena.Logged(state));
            arena.Step(0.1f);
            Assert.Equal(count, arena.Logged(state));
            now = at + 0.05f;
        }
    }

    [Theory]
    [InlineData(Themes.Dungeon, "Fly")]
    [InlineData(Themes.Forest, "Jump")]
    [InlineData(Themes.Egypt, "Walk")]
    public void A_sequence_of_one_step_repeats_it(Themes theme, string state)
    {
        using var arena = new BossArena();
        arena.SetSteps(theme, (state, 0.5f));
        arena.Game.ExpectError("cannot spread its ring"); // a frog of jumps only lands without a ring: its content is refused on load
        arena.Bosses.Init(theme);
        arena.Step(2.1f);
        Assert.Equal(4, arena.Logged(state));
        Assert.Equal(0, arena.Bosses.GetBossObject(theme).boss!.seqIndex);
    }

    private static (string, float) Parse(string step)
    {
        string[] parts = step.Split(':');
        return (parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
