using Hearth;

namespace Railguard.Scenes;

/// <summary>The run statistics: one component listening to the run's events.</summary>
public static class RunStatsBuilder
{
    /// <summary>Adds the component and shares it with the result screens and the history.</summary>
    public static void Build(GameSceneContext game)
    {
        var root = new GameObject("RunStats");
        RunStats stats = root.AddComponent<RunStats>();
        root.AddComponent<RunHistory>();
        root.AddComponent<RunRecorder>();
        game.Share(stats);
    }
}
