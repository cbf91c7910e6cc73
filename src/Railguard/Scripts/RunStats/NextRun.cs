using Hearth;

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

    /// <summary>The seed the session started on (set when the game scene first loads).</summary>
    public int? sessionSeed;

    /// <summary>The seed the next game scene starts on instead of the session's next one (the daily run's).</summary>
    public int? pendingSeed;

    /// <summary>How many times the game scene has loaded.</summary>
    public int loads;

    /// <summary>
    /// Seeds the engine for the game scene about to be built: the first scene keeps the session's seed, each later
    /// one takes the next seed of the session (or the pending daily seed), and every purpose's stream starts
    /// afresh. So each run starts from a seed of its own, and <c>--seed</c> with it plays the run's draws again.
    /// </summary>
    public int SeedScene(Engine engine)
    {
        System.ArgumentNullException.ThrowIfNull(engine);
#pragma warning disable RS0030 // the seed is read to derive the next, nothing is drawn
        sessionSeed ??= engine.Random.Seed;
#pragma warning restore RS0030
        int seed = pendingSeed ?? (loads == 0 ? sessionSeed.Value : RandomSource.DerivedSeed(sessionSeed.Value, "run " + loads.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        pendingSeed = null;
        loads++;
        engine.Reseed(seed);
        return seed;
    }
}
