using System;
using System.Globalization;

namespace Railguard;

/// <summary>
/// Dates of the reward calendar as text, always "yyyy-MM-ddTHH:mm:ss" in the invariant culture, so a
/// file written under one language setting reads under any other.
/// </summary>
public static class DateTimeHelper
{
    /// <summary>The one form dates are written and read in.</summary>
    public const string Format = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>Reads a date written by <see cref="DateTimeToString"/>; fails with a <see cref="FormatException"/> on anything else.</summary>
    public static DateTime GetDateTime(string text)
    {
        if (TryGetDateTime(text, out DateTime date)) return date;
        throw new FormatException($"'{text}' is not a date in the form {Format}.");
    }

    /// <summary>Reads a date written by <see cref="DateTimeToString"/>; false for none or anything else.</summary>
    public static bool TryGetDateTime(string? text, out DateTime date)
        => DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>Writes a date in the form "yyyy-MM-ddTHH:mm:ss".</summary>
    public static string DateTimeToString(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);
}
