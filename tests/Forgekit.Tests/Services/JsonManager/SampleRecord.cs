using System.Collections.Generic;

namespace Forgekit.Tests.Services.JsonManager;

/// <summary>A small record with every kind of member a saved record has.</summary>
public sealed class SampleRecord
{
    public int coins = 5;
    public float speed = 1.5f;
    public string name = "rookie";
    public Tier tier = Tier.Silver;
    public Gear gear = new();
    public List<Gear> bag = new();
}
