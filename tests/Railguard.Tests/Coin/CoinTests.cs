/*
 * Checks a coin's flight to the player, its removal from the manager's list, the scattering of a
 * handful, and the spin of the coin model. Arena builds a manager with a player at the origin, and
 * the small Range behaviour starts a flight from within a frame. The tests step the engine by
 * exact frame times, because the expected positions, counts and angles are worked out from those
 * steps.
 */
using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard;
using Railguard.Scenes;

namespace Railguard.Tests.CoinTests;

public class CoinTests
{
    // Starts a coin's flight from inside a frame, as the player's range does.
    private sealed class Range : Behaviour
    {
        public Coin? coin;

        /// <summary>
        /// Clears the coin after the call, so Enter runs once, in the first frame after a test sets
        /// the field.
        /// </summary>
        protected override void Update()
        {
            coin?.Enter();
            coin = null;
        }
    }

    private static (CoinManager, Transform) Arena()
    {
        var go = new GameObject("Coins");
        // Inactive until template and player are set, so the manager does not start without them.
        go.SetActive(false);
        CoinManager manager = go.AddComponent<CoinManager>();
        manager.coinPrefab = TrackBuilder.CoinTemplate;
        var player = new GameObject("Player");
        manager.playerTarget = player.transform;
        go.SetActive(true);
        return (manager, player.transform);
    }

    [Fact]
    public void A_coin_six_metres_away_is_counted_on_the_twenty_first_frame_after_the_range_reaches_it_even_while_paused()
    {
        using Engine engine = TestGame.WithRegistry();
        (CoinManager manager, _) = Arena();
        (GameObject obj, Coin? coin) = manager.CreateCoin(new Vector3(6f, 0f, 0f));
        Assert.Equal(5f, coin!.speed);
        int counted = 0;
        Coin.OnCloseToPlayerEVENT += () => counted++;
        GameObject? removed = null;
        manager.OnCoinDestroyEVENT += o => removed = o;
        engine.Time.timeScale = 0f; // card offer open: coins fly on real time

        new GameObject("Range").AddComponent<Range>().coin = coin;
        engine.Step(1f / 60f); // the range reaches the coin; first step of the flight
        // The coin moves 0.5 m, a twelfth of its 6 m. That matches speed 5 × 1/60 s taken as a
        // share of the way; at a plain 5 m/s it would move only about 0.083 m.
        Assert.Equal(5.5f, obj.transform.position.X, 3);
        // These are 20 more steps, 21 in all with the one above, and the coin must not be counted
        // yet; the step after them counts it.
        for (int frame = 1; frame < 21; frame++) engine.Step(1f / 60f);
        Assert.Equal(0, counted);
        engine.Step(1f / 60f);
        Assert.Equal(1, counted);
        Assert.Same(obj, removed);
        Assert.False(obj.Exists());
        Assert.Empty(manager.coinList);
    }

    [Fact]
    public void A_coin_leaving_the_range_stops_where_it_is_and_flies_on_when_reached_again()
    {
        using Engine engine = TestGame.WithRegistry();
        (CoinManager manager, _) = Arena();
        (GameObject obj, Coin? coin) = manager.CreateCoin(new Vector3(10f, 0f, 0f));
        coin!.Enter();
        engine.StepFrames(5);
        coin.Exit();
        float stopped = obj.transform.position.X;
        // The bounds make sure that the coin had left its place but not yet arrived when it was
        // stopped.
        Assert.InRange(stopped, 1.1f, 9.9f);
        engine.StepFrames(5);
        // Compared without a margin: a stopped coin may not creep at all.
        Assert.Equal(stopped, obj.transform.position.X);
        coin.Enter();
        engine.StepFrames(60);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void Removing_an_unlisted_or_destroyed_coin_does_nothing_and_a_handful_lands_on_the_ground_within_range()
    {
        using Engine engine = TestGame.WithRegistry();
        (CoinManager manager, _) = Arena();
        int events = 0;
        manager.OnCoinDestroyEVENT += _ => events++;
        (GameObject obj, Coin? coin) = manager.CreateCoin(Vector3.Zero);
        // Remove takes the coin off the list but leaves its object alive. RemoveAndDestroy then
        // finds nothing listed, so it neither destroys the coin nor raises the event, and null is
        // let through too.
        manager.Remove(obj);
        manager.RemoveAndDestroy(coin);
        manager.RemoveAndDestroy(null);
        engine.Step(1f / 60f);
        Assert.True(obj.Exists());
        Assert.Equal(0, events);

        // Starts from an empty list, so that the count and the loop below cover the handful alone.
        manager.coinList.Clear();
        var spawn = new Vector3(4f, 1.5f, -2f);
        manager.CreateCoin(spawn, 4);
        Assert.Equal(4, manager.coinList.Count);
        foreach (GameObject c in manager.coinList)
        {
            Vector3 p = c.transform.position;
            Assert.Equal(1.5f, p.Y);
            // The scatter is measured on the ground plane only, with a radius of 3 m; the height
            // stays that of the spawn point.
            Assert.True(new Vector2(p.X - spawn.X, p.Z - spawn.Z).Length() <= 3f + 1e-4f);
            Assert.Same(manager.transform, c.transform.parent);
        }
    }

    // The model's heading in degrees about y, read from its forward direction (no Euler ambiguity).
    private static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * 180f / MathF.PI;

    [Fact]
    public void The_coin_model_turns_once_a_second_starts_each_turn_afresh_pauses_on_request_and_stops_when_disabled()
    {
        using Engine engine = TestGame.WithRegistry();
        CoinSpin spin = new GameObject("Model").AddComponent<CoinSpin>();
        // A step of zero length starts the component without advancing the turn, so the frames
        // below count from angle 0.
        engine.Step(0f); // starts the spin
        Assert.NotNull(spin.turnSeq);
        for (int i = 0; i < 15; i++) engine.Step(1f / 60f);
        // 15 / 60 s is a quarter of a turn, compared in whole degrees.
        Assert.Equal(90f, Heading(spin.transform), 0);
        for (int i = 0; i < 52; i++) engine.Step(1f / 60f); // 1.1167 s: 0.1167 s into the second turn
        // The second turn starts again from 0, and 0.1167 × 360 gives 42 degrees.
        Assert.Equal(42f, Heading(spin.transform), 0);

        spin.ToggleAnimation(false);
        float held = Heading(spin.transform);
        engine.StepFrames(10);
        Assert.Equal(held, Heading(spin.transform));
        spin.ToggleAnimation(true);
        engine.StepFrames(10);
        Assert.NotEqual(held, Heading(spin.transform));

        spin.gameObject.SetActive(false);
        // Disabling must drop the sequence, not merely pause it as the toggle does.
        Assert.Null(spin.turnSeq);
    }
}
