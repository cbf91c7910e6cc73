using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Roguelike;

/// <summary>The game (through the scenario driver) with its card offer, power-up sequence and dispatcher at hand.</summary>
internal sealed class CardTable : IDisposable
{
    public const float Frame = GameDriver.Frame;

    public readonly GameDriver game;

    /// <summary>The game scene, with Play pressed unless <paramref name="play"/> is false.</summary>
    public CardTable(int seed = 12345, bool play = true)
    {
        game = GameDriver.Start(seed: seed);
        if (play)
        {
            game.PressPlay();
            game.StepFrames(2);
        }
    }

    public Engine engine => game.Engine;
    public LogCapture log => game.Log;
    public RoguelikeManager Cards => game.Get<RoguelikeManager>();
    public PowerupSeqManager Sequence => game.Get<PowerupSeqManager>();
    public PowerupDispatcherManager Dispatcher => game.Get<PowerupDispatcherManager>();
    public EconomyManager Wallet => game.Get<EconomyManager>();
    public MainMenu Menu => game.Menu;

    /// <summary>The live card views of the open offer, in deal order.</summary>
    public List<CardView> Dealt()
    {
        var views = new List<CardView>();
        foreach (GameObject card in Cards.spawnedCards)
        {
            if (card.Exists()) views.Add(card.GetComponent<CardView>()!);
        }
        return views;
    }

    /// <summary>A finger taps <paramref name="target"/>.</summary>
    public void Tap(Button target) => game.Tap(target);

    /// <summary>A finger taps <paramref name="target"/> while another is held elsewhere on the screen.</summary>
    public void TapWithTwoFingers(Button target)
    {
        game.StepFrames(1); // a layout pass for what was shown this frame
        game.Input.TouchDown(new Vector2(40f, 900f), 1);
        game.Input.TouchDown(target.GetComponent<RectTransform>()!.screenPosition, 0);
        game.StepFrames(1);
        game.Input.TouchUp(0);
        game.Input.TouchUp(1);
        game.StepFrames(2);
    }

    public void Dispose() => game.Dispose();
}
