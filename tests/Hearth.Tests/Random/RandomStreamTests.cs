/*
 * Checks that a named random stream depends only on the engine's seed and the stream's name. Each
 * test draws short sequences from headless engines through Draw and compares them.
 */
using Hearth;
using Hearth.Testing;
using Xunit;

namespace Hearth.Tests.Random;

public class RandomStreamTests
{
    private static int[] Draw(RandomSource source, int n)
    {
        var values = new int[n];
        for (int i = 0; i < n; i++) values[i] = source.Next(1000);
        return values;
    }

    [Fact]
    public void A_stream_repeats_with_its_seed_whatever_else_draws()
    {
        using Engine quiet = HeadlessEngine.Create(null, 7);
        int[] alone = Draw(quiet.Stream("spawns"), 20);

        using Engine busy = HeadlessEngine.Create(null, 7);
        // These 83 draws come before "spawns" is first asked for, so a stream that took its start
        // from shared state would give other numbers.
        Draw(busy.Random, 50);
        Draw(busy.Stream("effects"), 33);
        int[] crowded = Draw(busy.Stream("spawns"), 20);

        Assert.Equal(alone, crowded);
    }

    [Fact]
    public void Streams_differ_by_purpose_and_by_seed()
    {
        using Engine a = HeadlessEngine.Create(null, 7);
        using Engine b = HeadlessEngine.Create(null, 8);
        int[] spawns = Draw(a.Stream("spawns"), 20);
        Assert.NotEqual(spawns, Draw(a.Stream("cards"), 20));
        Assert.NotEqual(spawns, Draw(b.Stream("spawns"), 20));
        // One object per name means a second caller continues the sequence and does not restart
        // it.
        Assert.Same(a.Stream("spawns"), a.Stream("spawns"));
    }
}
