using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>A platform for tests and tools: facts are set by hand and actions are recorded.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private DateTime? fixedNow;

    /// <inheritdoc/>
    public string PlatformName { get; set; } = "Headless";

    /// <inheritdoc/>
    public float BatteryLevel { get; set; } = 1f;

    /// <summary>The local time; the real clock unless a test sets one.</summary>
    public DateTime LocalNow
    {
#pragma warning disable RS0030 // the platform's date service is the one place that reads the wall clock
        get => fixedNow ?? DateTime.Now;
#pragma warning restore RS0030
        set => fixedNow = value;
    }

    /// <summary>The time in UTC: the one set, else the set local time taken as UTC when a test set one (so a test's date is the date), the real clock otherwise.</summary>
    public DateTime UtcNow
    {
#pragma warning disable RS0030 // the platform's date service is the one place that reads the wall clock
        get => fixedUtc ?? (fixedNow is { } t ? DateTime.SpecifyKind(t, DateTimeKind.Utc) : DateTime.UtcNow);
#pragma warning restore RS0030
        set => fixedUtc = value;
    }

    private DateTime? fixedUtc;

    /// <summary>Addresses that were opened, in order (only well-formed web addresses get here).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Addresses that were refused.</summary>
    public List<string> RefusedUrls { get; } = new();

    /// <inheritdoc/>
    public void OpenUrl(string url)
    {
        if (WebAddress.IsWebAddress(url, out _)) OpenedUrls.Add(url);
        else RefusedUrls.Add(url ?? string.Empty);
    }
}
