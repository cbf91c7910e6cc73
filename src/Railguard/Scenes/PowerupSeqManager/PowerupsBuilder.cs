using Hearth;

namespace Railguard.Scenes;

/// <summary>
/// The power-ups: the on-hit dispatcher, the sequence bar and its manager, the ninja star thrower, the orb
/// ring and the card offer. Everything reads its numbers from the card content.
/// </summary>
public static class PowerupsBuilder
{
    /// <summary>Name under which the player's transform is shared in the scene.</summary>
    public const string PlayerName = "Player";

    /// <summary>Adds the power-ups to the scene.</summary>
    public static void Build(GameSceneContext game)
    {
        CardsContent data = game.Content.Get<CardsContent>();
        Transform player = Player(game);
        var go = new GameObject("Powerups");
        go.transform.SetParent(game.World, false);
        go.SetActive(false);
        PowerupDispatcherManager dispatcher = go.AddComponent<PowerupDispatcherManager>();
        dispatcher.effects = data.effects;
        PowerupSeqManager sequence = go.AddComponent<PowerupSeqManager>();
        sequence.seqViewPrefab = SequenceBarBuilder.ItemTemplate;
        sequence.parent = SequenceBarBuilder.Build(game.Run);
        go.SetActive(true);
        NinjaStarsBuilder.Build(game, player, data.ninjaStars);
        OrbsBuilder.Build(game, player, data.orbs);
        RoguelikeBuilder.Build(game);
    }

    // The player's object, when its builder has shared it; until then a bare one stands in its place.
    private static Transform Player(GameSceneContext game)
    {
        if (game.Has<Transform>(PlayerName)) return game.Get<Transform>(PlayerName);
        var player = new GameObject(PlayerName);
        player.transform.SetParent(game.World, false);
        game.Share(player.transform, PlayerName);
        return player.transform;
    }
}
