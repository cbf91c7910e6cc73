namespace Railguard;

/// <summary>How hard a run is: each names a content file of multipliers (<c>Content/Difficulty/</c>).</summary>
public enum Difficulty
{
    /// <summary>Weaker, smaller batches of enemies; fewer gems.</summary>
    Relaxed = 0,

    /// <summary>The game's own numbers.</summary>
    Normal = 1,

    /// <summary>Tougher, harder-hitting, larger batches; more gems.</summary>
    Hard = 2,
}
