/*
 * Keeps the names of the random streams distinct and documented. It reads the constants of
 * RandomStreams by reflection, then compares them with each other and with the README's seed
 * section. A new string constant is picked up by itself, so it needs a name of its own and a
 * mention there.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;

namespace Railguard.Tests;

public class RandomStreamsTests
{
    /// <summary>
    /// Only constants count as literal; a static readonly field would be passed over, and a public
    /// constant of another type would fail the string cast.
    /// </summary>
    private static readonly (string Purpose, string Name)[] Streams = typeof(RandomStreams)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
        .ToArray();

    [Fact]
    public void No_two_purposes_share_a_stream()
    {
        Assert.True(Streams.Length >= 8);
        foreach (var same in Streams.GroupBy(s => s.Name).Where(g => g.Count() > 1))
            Assert.Fail($"The stream \"{same.Key}\" is named for {string.Join(" and ", same.Select(s => s.Purpose))}.");
        Assert.All(Streams, s => Assert.False(string.IsNullOrWhiteSpace(s.Name), s.Purpose));
    }

    [Fact]
    public void The_readmes_seed_section_names_every_stream()
    {
        // Climbs from the test's output folder; GetDirectoryName gives null above the root, which
        // ends the loop.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "README.md"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        string readme = File.ReadAllText(Path.Combine(dir, "README.md"));
        int start = readme.IndexOf("## What a seed repeats", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no seed section");
        // The space after ## keeps deeper ### headings inside the section; with no later heading
        // it runs to the end of the text.
        int end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        string section = end < 0 ? readme[start..] : readme[start..end];
        foreach ((string purpose, string name) in Streams) Assert.True(section.Contains($"`\"{name}\"`", StringComparison.Ordinal), $"{purpose} (\"{name}\") is not in the seed section");
    }
}
