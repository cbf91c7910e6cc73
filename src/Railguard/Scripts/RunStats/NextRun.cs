namespace Railguard;

/// <summary>
/// What the next game scene does at once, kept in the registry across the reload that ends a run: a
/// Retry or Next level press starts the next run straight from the weapon choice.
/// </summary>
public sealed class NextRun
{
    /// <summary>Start a run as soon as the menu shows.</summary>
    public bool playAtOnce;

    /// <summary>That run is the daily run.</summary>
    public bool daily;

    /// <summary>The seed the session ran on before its first daily run (none before one), to go back to after it.</summary>
    public int? sessionSeed;
}
