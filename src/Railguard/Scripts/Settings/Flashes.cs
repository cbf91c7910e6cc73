using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The player's flash setting where flashes are made. Reduced: no flash over the whole screen, and no flash
/// of one thing (an enemy, a boss, the gun's muzzle) that repeats faster than <see cref="ReducedPerSecond"/> a second.
/// </summary>
public static class Flashes
{
    /// <summary>The most times a second one thing flashes with reduced flashes.</summary>
    public const float ReducedPerSecond = 3f;

    /// <summary>Whether the player asked for reduced flashes.</summary>
    public static bool Reduced
    {
        get
        {
            if (!ServiceLocator.IsInitialised) return false;
            IServiceLocator services = ServiceLocator.service;
            return services.Contains<SettingsManager>() && services.Get<SettingsManager>().Current.flashes == FlashLevel.Reduced;
        }
    }

    /// <summary>
    /// Whether a flash may start now, given when this thing last flashed (<paramref name="lastAt"/>, real seconds,
    /// updated when it may): always with full flashes; with reduced ones, a third of a second after the last.
    /// </summary>
    public static bool Allow(ref float lastAt)
    {
        if (!Reduced) return true;
        float now = Time.unscaledTime;
        if (lastAt > 0f && now - lastAt < 1f / ReducedPerSecond) return false;
        lastAt = now <= 0f ? float.Epsilon : now;
        return true;
    }
}
