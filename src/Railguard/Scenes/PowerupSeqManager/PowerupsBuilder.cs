using Hearth;

namespace Railguard.Scenes;

/// <summary>
/// The power-ups: the card offer, the sequence bar and its manager, the on-hit dispatcher, the ninja star
/// thrower and the orb ring. Everything reads its numbers from the card content.
/// </summary>
public static class PowerupsBuilder
{
    /// <summary>Adds the power-ups; <paramref name="run"/> is the in-run layout, <paramref name="player"/> the player.</summary>
    public static RoguelikeManager Build(Transform run, Transform player, CardsData data)
    {
        var go = new GameObject("Powerups");
        go.SetActive(false);
        PowerupDispatcherManager dispatcher = go.AddComponent<PowerupDispatcherManager>();
        dispatcher.effects = data.effects;
        PowerupSeqManager sequence = go.AddComponent<PowerupSeqManager>();
        sequence.seqViewPrefab = SequenceBarBuilder.ItemTemplate;
        sequence.parent = SequenceBarBuilder.Build(run);
        go.SetActive(true);
        NinjaStarsBuilder.Build(player, data.ninjaStars);
        OrbsBuilder.Build(player, data.orbs);
        return RoguelikeBuilder.Build(run, data);
    }
}
