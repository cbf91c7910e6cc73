namespace Hearth;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 and stays there until
/// <see cref="allowSceneActivation"/> is set; the switch then happens at the end of that frame.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal AsyncOperation(int buildIndex, float loadSeconds)
    {
        BuildIndex = buildIndex;
        LoadSeconds = loadSeconds;
    }

    internal int BuildIndex { get; }
    internal float LoadSeconds { get; }
    internal float elapsed;

    /// <summary>0 to 0.9 while loading, 1 once the new scene is active.</summary>
    public float progress { get; internal set; }

    /// <summary>When false the load holds at 0.9 and the old scene stays.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>True once the new scene has been built and woken.</summary>
    public bool isDone { get; internal set; }
}
