using Hearth;

namespace Railguard.Scenes;

/// <summary>The level manager: the parent of the level object and the track pieces, the player it resets, and the level template.</summary>
public static class LevelManagerBuilder
{
    /// <summary>Adds the level manager to the world; the player (shared by its builder) is put back at the origin at every room change.</summary>
    public static void Build(GameSceneContext game)
    {
        var root = new GameObject("Level");
        root.transform.SetParent(game.World, false);
        LevelManager manager = root.AddComponent<LevelManager>();
        manager.parent = root.transform;
        manager.player = game.Get<Player>().transform;
        manager.levelPrefab = LevelTemplate;
        BossContent bosses = game.Content.Get<BossContent>();
        manager.bossRoomPlayerStart = new System.Numerics.Vector3(bosses.playerStartX, 0f, bosses.playerStartZ);
        // The publisher's reports hear of a run's start and of its win; the level flow does not call them.
        PublisherEvents reports = game.Get<PublisherEvents>();
        manager.OnLevelStartedEVENT += reports.OnLevelStarted;
        manager.OnLevelWonEVENT += (gems, level) => reports.OnLevelEnd(true, gems, level);
        game.Share(manager);
    }

    /// <summary>The level object: where the player starts and where the track is laid.</summary>
    public static readonly Template LevelTemplate = new("LevelObject", root =>
    {
        Level level = root.AddComponent<Level>();
        var player = new GameObject("PlayerPosition");
        player.transform.SetParent(root.transform, false);
        var track = new GameObject("TrackPosition");
        track.transform.SetParent(root.transform, false);
        level.playerPosition = player.transform;
        level.trackPosition = track.transform;
    });
}
