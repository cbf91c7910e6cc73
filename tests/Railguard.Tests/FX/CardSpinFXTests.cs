/*
 * Checks the card flip that Turn starts: a delay, a turn to edge-on where the back is hidden and
 * the open event fires, then a turn back to face the player. The tests step the engine by hand and
 * sample the card's angle, its back, its texts and its tweens at chosen moments. With a duration
 * of 0.1 the samples fit a 0.2 second delay followed by two turns of 0.1 seconds.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Railguard;

namespace Railguard.Tests.FX;

public class CardSpinFXTests
{
    /// <summary>
    /// A rotation's W is the cosine of half its angle, so W = 0.7071 gives 90 degrees. Abs treats a
    /// quaternion and its negative as the same turn, and the clamp keeps a rounding error above 1
    /// from making Acos return NaN.
    /// </summary>
    private static float TurnedDegrees(Transform t) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(t.localRotation.W), 0f, 1f)) * 180f / MathF.PI;

    private static (CardSpinFX fx, GameObject back) Card() => Card(out _);

    private static (CardSpinFX fx, GameObject back) Card(out GameObject text)
    {
        var card = new GameObject("Card");
        var back = new GameObject("Back");
        back.transform.SetParent(card.transform, false);
        // The back starts hidden, so seeing it active after Turn proves that Turn showed it.
        back.SetActive(false);
        text = new GameObject("Title");
        text.transform.SetParent(card.transform, false);
        CardSpinFX fx = card.AddComponent<CardSpinFX>();
        fx.backFace = back;
        fx.hiddenWhileTurning.Add(text);
        return (fx, back);
    }

    [Fact]
    public void A_card_flips_open_on_real_time_within_four_tenths_of_a_second_while_the_game_is_paused()
    {
        using Engine engine = HeadlessEngine.Create();
        engine.Time.timeScale = 0f;
        (CardSpinFX fx, GameObject back) = Card(out GameObject text);
        int opened = 0;
        fx.OnFlipOpenEVENT += () => opened++;
        fx.Turn(0.1f);
        Assert.True(back.activeSelf);
        Assert.False(text.activeSelf); // texts cannot squeeze with the card: they wait until it faces the player

        engine.StepSeconds(0.15f); // still in the start delay
        Assert.Equal(0f, TurnedDegrees(fx.transform), 1);
        Assert.True(back.activeSelf);

        engine.StepSeconds(0.1f); // half way into turning away
        Assert.InRange(TurnedDegrees(fx.transform), 20f, 89f);
        Assert.True(back.activeSelf);
        Assert.Equal(0, opened);

        engine.StepSeconds(0.07f); // edge-on passed: the back is gone, turning back
        Assert.False(back.activeSelf);
        Assert.Equal(1, opened);
        Assert.InRange(TurnedDegrees(fx.transform), 1f, 89f);
        Assert.False(text.activeSelf);

        engine.StepSeconds(0.1f);
        Assert.True(text.activeSelf);
        Assert.Equal(0f, TurnedDegrees(fx.transform), 1);
        Assert.Null(fx.turnSeq);
        Assert.Null(fx.turnSeq2);
        Assert.Equal(0.1f, fx.dur);
    }

    [Fact]
    public void Destroying_the_card_mid_flip_stops_it_and_a_card_without_a_back_flips_too()
    {
        using Engine engine = HeadlessEngine.Create();
        (CardSpinFX fx, _) = Card();
        fx.Turn(0.1f);
        // At 0.25 seconds the first turn is under way, so there is a live tween to stop.
        engine.StepSeconds(0.25f);
        Assert.NotNull(fx.turnSeq);
        // Kept in a local so that the tween itself can be checked once the card is gone.
        Hearth.Tweening.Tween first = fx.turnSeq!;
        EngineObject.Destroy(fx.gameObject);
        // Destroy takes effect with the frame, so one has to pass before the check.
        engine.Step(1f / 60f);
        Assert.False(first.IsActive);

        var bare = new GameObject("Bare").AddComponent<CardSpinFX>();
        bare.Turn(0.05f);
        engine.StepSeconds(0.4f);
        Assert.Equal(0f, TurnedDegrees(bare.transform), 1);
    }
}
