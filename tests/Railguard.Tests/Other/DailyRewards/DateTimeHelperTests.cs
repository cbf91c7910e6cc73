using System;
using System.Globalization;

namespace Railguard.Tests.Other.DailyRewards;

public class DateTimeHelperTests
{
    // The game runs with the invariant culture, but a player's machine may not: a culture whose date and
    // time separators differ must change neither what is written nor what is read.
    [Theory]
    [InlineData(".", ".")]
    [InlineData("/", "h")]
    public void Dates_are_written_and_read_in_one_form_whatever_the_culture(string dateSeparator, string timeSeparator)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            var other = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            other.DateTimeFormat.DateSeparator = dateSeparator;
            other.DateTimeFormat.TimeSeparator = timeSeparator;
            CultureInfo.CurrentCulture = other;
            var date = new DateTime(2026, 1, 31, 14, 5, 9);
            string text = DateTimeHelper.DateTimeToString(date);
            Assert.Equal("2026-01-31T14:05:09", text);
            Assert.Equal(date, DateTimeHelper.GetDateTime(text));
            Assert.Equal(date, new RewardData("Day_0", null, date, 0).GetDateTime());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("31.01.2026 14:05:09")]
    [InlineData("2026-01-31")]
    [InlineData("2026-02-30T10:00:00")]
    public void Anything_else_is_refused(string text)
    {
        Assert.False(DateTimeHelper.TryGetDateTime(text, out _));
        Assert.Throws<FormatException>(() => DateTimeHelper.GetDateTime(text));
    }
}
