using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Forgekit;
using Hearth;
using Railguard.Bots;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>One seed and the same inputs repeat a run; each purpose's draws stay its own whatever the frame rate.</summary>
public class SeededRunScenarioTests
{
    // What a minute of play showed: every half second the train's health, the player's place and the
    // enemies in sight; the batches spawned; the cards dealt.
    private sealed record Trace(List<string> Samples, List<string> Batches, List<string> Deals, List<string> Pieces);

    private static Trace Play(int seed, float seconds, float frame = GameDriver.Frame)
    {
        using GameDriver game = GameDriver.Start(seed: seed);
        var samples = new List<string>();
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot(), frame);
        var enemies = new List<IEnemy>();
        int frames = 0;
        int every = Math.Max(1, (int)MathF.Round(0.5f / frame));
        player.AfterFrame += () =>
        {
            if (++frames % every != 0) return;
            enemies.Clear();
            game.Engine.FindObjectsOfType(enemies);
            var line = new System.Text.StringBuilder();
            Vector3 p = game.Get<Player>().transform.position;
            line.Append(CultureInfo.InvariantCulture, $"t {game.Engine.Time.time:0.00} train {game.Get<Train>().data.currentHealth:0.###} player {p.X:0.###},{p.Z:0.###} enemies");
            foreach (IEnemy e in enemies)
            {
                Vector3 at = ((Component)e).transform.position;
                line.Append(CultureInfo.InvariantCulture, $" {at.X:0.##},{at.Z:0.##}");
            }
            samples.Add(line.ToString());
        };
        BotRunResult run = player.PlayRun(seconds);
        var pieces = new List<string>();
        foreach (Track t in game.Get<LevelManager>().SpawnedTracks) pieces.Add(t.name);
        var batches = new List<string>();
        foreach (string line in game.Log.Messages(LogLevel.Info))
        {
            if (line.StartsWith("Enemies spawned", StringComparison.Ordinal)) batches.Add(line);
        }
        return new Trace(samples, batches, run.Deals, pieces);
    }

    [Fact]
    public void A_minute_of_play_repeats_exactly_with_one_seed_and_differs_with_another()
    {
        Trace first = Play(7, 60f);
        Trace again = Play(7, 60f);
        Trace other = Play(8, 60f);

        Assert.True(first.Batches.Count >= 3, "a minute of play saw fewer than three batches:\n" + string.Join("\n", first.Batches));
        Assert.NotEmpty(first.Deals);
        Assert.Equal(first.Samples, again.Samples);
        Assert.Equal(first.Batches, again.Batches);
        Assert.Equal(first.Deals, again.Deals);
        Assert.Equal(first.Pieces, again.Pieces);
        Assert.NotEqual(first.Samples, other.Samples);
        Assert.NotEqual(first.Batches, other.Batches);
    }

    [Fact]
    public void At_half_the_frame_rate_one_seed_gives_the_same_pieces_batches_and_deals()
    {
        Trace fast = Play(7, 90f, 1f / 60f);
        Trace slow = Play(7, 90f, 1f / 30f);

        Assert.Equal(fast.Pieces, slow.Pieces);
        // Timing decides how many batches and offers fit in a room and in the time; a batch that came in both
        // runs (the same room, the same count in it) holds the same enemies, and so do the offers.
        var slowBatches = new Dictionary<string, string>();
        foreach (string line in slow.Batches) slowBatches[line[..line.IndexOf(':', StringComparison.Ordinal)]] = line;
        int compared = 0;
        foreach (string line in fast.Batches)
        {
            if (!slowBatches.TryGetValue(line[..line.IndexOf(':', StringComparison.Ordinal)], out string? same)) continue;
            Assert.Equal(line, same);
            compared++;
        }
        int deals = Math.Min(fast.Deals.Count, slow.Deals.Count);
        Assert.True(compared >= 3 && deals >= 1, $"too little to compare: {compared} batches, {deals} deals");
        Assert.Equal(fast.Deals.GetRange(0, deals), slow.Deals.GetRange(0, deals));
    }
}
