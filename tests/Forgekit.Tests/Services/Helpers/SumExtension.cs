/*
 * Adds up a list of doubles in a loop, giving 0 when it is empty.
 */
using System.Collections.Generic;

namespace Forgekit.Tests.Services.Helpers;

internal static class SumExtension
{
    public static double Sum(this List<double> values)
    {
        double s = 0;
        foreach (double v in values) s += v;
        return s;
    }
}
