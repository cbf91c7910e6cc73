using System;
using System.Collections.Generic;
using System.Globalization;

namespace Railguard.Bench;

/// <summary>
/// The goals of one benchmark run and how each came out. Each is printed at the end as one line,
/// <c>RESULT &lt;bench&gt; &lt;what&gt;: &lt;value&gt; &lt;unit&gt; (goal &lt;goal&gt;): pass|fail</c>, so a reader or a
/// script sees the verdict without reading the table; the run's exit code is 1 when any failed.
/// </summary>
public sealed class Goals
{
    private readonly string bench;
    private readonly List<string> lines = new();
    private bool failed;

    /// <summary>The goals of the benchmark named <paramref name="bench"/>.</summary>
    public Goals(string bench) => this.bench = bench;

    /// <summary>Whether any goal failed so far.</summary>
    public bool Failed => failed;

    /// <summary>A goal that <paramref name="value"/> stays below <paramref name="limit"/>.</summary>
    public void Below(string what, double value, double limit, string unit, string format = "0.00")
        => Add(what, value, unit, format, "< " + Number(limit, format) + " " + unit, value < limit);

    /// <summary>A goal that <paramref name="value"/> stays at or below <paramref name="limit"/>.</summary>
    public void AtMost(string what, double value, double limit, string unit, string format = "0.00")
        => Add(what, value, unit, format, "<= " + Number(limit, format) + " " + unit, value <= limit);

    /// <summary>A goal that <paramref name="value"/> reaches at least <paramref name="limit"/>.</summary>
    public void AtLeast(string what, double value, double limit, string unit, string format = "0.00")
        => Add(what, value, unit, format, ">= " + Number(limit, format) + " " + unit, value >= limit);

    /// <summary>A goal that a condition holds (<paramref name="value"/> says what was seen).</summary>
    public void Holds(string what, bool ok, string value, string goal)
    {
        lines.Add($"RESULT {bench} {what}: {value} (goal {goal}): {(ok ? "pass" : "fail")}");
        failed |= !ok;
    }

    /// <summary>Prints one line per goal and returns the exit code: 0 when all passed, 1 otherwise.</summary>
    public int Report()
    {
        foreach (string line in lines) Console.Out.WriteLine(line);
        return failed ? 1 : 0;
    }

    private void Add(string what, double value, string unit, string format, string goal, bool ok)
    {
        ok &= double.IsFinite(value);
        lines.Add($"RESULT {bench} {what}: {Number(value, format)} {unit} (goal {goal}): {(ok ? "pass" : "fail")}");
        failed |= !ok;
    }

    private static string Number(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
}
