using Hearth;

namespace Railguard.Scenes;

/// <summary>The level manager: the parent of the level object and the track pieces, the player it resets, and the level template.</summary>
public static class LevelManagerBuilder
{
    /// <summary>Adds the level manager; <paramref name="player"/> is put back at the origin at every room change.</summary>
    public static LevelManager Build(Transform? player)
    {
        var root = new GameObject("Level");
        LevelManager manager = root.AddComponent<LevelManager>();
        manager.parent = root.transform;
        manager.player = player;
        manager.levelPrefab = LevelTemplate;
        return manager;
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
