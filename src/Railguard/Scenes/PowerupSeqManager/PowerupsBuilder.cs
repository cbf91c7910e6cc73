using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// The power-ups: the on-hit dispatcher, the sequence manager, the ninja star thrower, the orb ring and the
/// card offer. Everything reads its numbers from the card content.
/// </summary>
public static class PowerupsBuilder
{
    /// <summary>
    /// Adds the power-ups' bars to the in-run interface (the sequence bar and the kill bar), before the pause
    /// panel so the panel covers them.
    /// </summary>
    public static void BuildBars(GameSceneContext game)
    {
        game.Share(SequenceBarBuilder.Build(game.Run), SequenceBarBuilder.BarName);
        game.Share(RoguelikeBuilder.KillBar(game.Run));
    }

    /// <summary>Adds the power-ups around the player (built and shared before) and the card offer.</summary>
    public static void Build(GameSceneContext game)
    {
        CardsContent data = game.Content.Get<CardsContent>();
        Transform player = game.Get<Player>().transform;
        var go = new GameObject("Powerups");
        go.transform.SetParent(game.World, false);
        go.SetActive(false);
        PowerupDispatcherManager dispatcher = go.AddComponent<PowerupDispatcherManager>();
        dispatcher.effects = data.effects;
        dispatcher.headshotClip = Art.CardSounds.Headshot;
        dispatcher.burnClip = Art.CardSounds.Ignite;
        dispatcher.freezeClip = Art.CardSounds.Freeze;
        dispatcher.pushClip = Art.CardSounds.Push;
        PowerupSeqManager sequence = go.AddComponent<PowerupSeqManager>();
        sequence.seqViewPrefab = SequenceBarBuilder.ItemTemplate;
        sequence.parent = game.Get<RectTransform>(SequenceBarBuilder.BarName);
        go.SetActive(true);
        NinjaStarsBuilder.Build(game, player, data.ninjaStars);
        OrbsBuilder.Build(game, player, data.orbs);
        RoguelikeBuilder.Build(game, game.Get<FillValueBar>());
    }
}
