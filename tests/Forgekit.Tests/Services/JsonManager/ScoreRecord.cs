using System.Collections.Generic;

namespace Forgekit.Tests.Services.JsonManager;

/// <summary>A record with views of its fields, as records grow them.</summary>
public sealed class ScoreRecord
{
    public int best = 3;
    public List<string> medals = new() { "bronze" };
    public int last = 1;

    public int Total => best + last;

    public string Title { get; set; } = "rookie";
}
