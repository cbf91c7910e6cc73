using System;
using System.Globalization;
using Hearth;

namespace Railguard;

/// <summary>
/// The daily run: one seed per UTC date, the same for everyone who plays that day, so the track, the
/// batches and the card offers come alike. It plays the player's current level and leaves the saved level
/// and enemy strength as they were, whatever its result.
/// </summary>
public static class DailyRun
{
    /// <summary>The date of <paramref name="utc"/> as the daily run names it, "yyyy-MM-dd".</summary>
    public static string DateOf(DateTime utc) => utc.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The seed of the daily run of the date of <paramref name="utc"/>.</summary>
    public static int SeedFor(DateTime utc) => RandomSource.DerivedSeed(0, "daily " + DateOf(utc));

    /// <summary>Today's seed by the game's clock (the platform's UTC date).</summary>
    public static int Today(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return SeedFor(engine.Platform.UtcNow);
    }
}
