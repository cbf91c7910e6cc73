using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Roguelike;

/// <summary>The game scene with its card offer, power-up sequence and dispatcher, stepped headless.</summary>
internal sealed class CardTable : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly Engine engine;
    public readonly ScriptedInput input;
    public readonly LogCapture log;

    /// <summary>The game scene, with Play pressed unless <paramref name="play"/> is false.</summary>
    public CardTable(int seed = 12345, bool play = true)
    {
        engine = HeadlessEngine.Create(out input, HeadlessEngine.NewFolder("cards"), seed);
        log = engine.Log.StartCapture();
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        engine.StepFrames(2);
        if (play) Play();
    }

    public RoguelikeManager Cards => ServiceLocator.service.Get<RoguelikeManager>();
    public PowerupSeqManager Sequence => ServiceLocator.service.Get<PowerupSeqManager>();
    public PowerupDispatcherManager Dispatcher => ServiceLocator.service.Get<PowerupDispatcherManager>();
    public EconomyManager Wallet => ServiceLocator.service.Get<EconomyManager>();
    public MainMenu Menu => ServiceLocator.service.Get<MainMenu>();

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

    /// <summary>A finger (or several at once) taps an element: down, a frame, up.</summary>
    public void Tap(Component target, int fingers = 1)
    {
        engine.Step(Frame); // a layout pass for what was shown this frame
        Vector2 at = target.GetComponent<RectTransform>()!.screenPosition;
        for (int f = 1; f < fingers; f++) input.TouchDown(new Vector2(20f + 30f * f, 900f), f);
        input.TouchDown(at, 0);
        engine.Step(Frame);
        input.TouchUp(0);
        for (int f = 1; f < fingers; f++) input.TouchUp(f);
        engine.StepFrames(2);
    }

    /// <summary>Presses Play: the run's layout shows and game time runs.</summary>
    public void Play()
    {
        Tap(Menu.menuData.play_b!);
        engine.StepFrames(2);
        // The run starts with the weapon choice: take the pistol once the cards have flipped open.
        GunSelectionManager choice = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        engine.StepSeconds(0.5f);
        Tap(choice.spawnedItems[0].GetComponent<GunCardView>()!.button!);
        engine.StepFrames(2);
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }
}
