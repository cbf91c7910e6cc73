/*
 * Gives a store test its own temporary folder, an engine rooted there and a JsonDataManager that
 * works in the engine's persistent data folder with a clock fixed at Stamp. Version builds filled
 * records that differ by coins and name, and AssertSame compares two of them value by value.
 * Disposing ends the engine first and then removes the folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Hearth;

namespace Forgekit.Tests.Services.JsonManager;

/// <summary>A temporary game folder with an engine on it; the store works in the engine's save folder.</summary>
public sealed class StoreFixture : IDisposable
{
    public static readonly DateTime Stamp = new(2024, 5, 6, 7, 8, 9);

    public StoreFixture()
    {
        Root = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("save"), "game");
        Engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(Root), Seed = 1, FileLog = false });
        Folder = Engine.Paths.PersistentDataPath;
        Store = new JsonDataManager(Folder, Engine.Log, () => Stamp);
    }

    public string Root { get; }
    public Engine Engine { get; }
    public string Folder { get; }
    public JsonDataManager Store { get; }

    /// <summary>
    /// The values follow from coins so that versions can be told apart: 10 coins give speed 2.5 and
    /// gear level 11. The bag is the same in each version, and its initializer adds to the list the
    /// record already holds.
    /// </summary>
    public static SampleRecord Version(int coins, string name) => new()
    {
        coins = coins,
        speed = coins / 4f,
        name = name,
        tier = Tier.Gold,
        gear = new Gear { level = coins + 1, tier = Tier.Silver },
        bag = { new Gear { level = 2, tier = Tier.Gold }, new Gear { level = 3 } },
    };

    public static void AssertSame(SampleRecord expected, SampleRecord actual)
    {
        Assert.Equal(expected.coins, actual.coins);
        Assert.Equal(expected.speed, actual.speed);
        Assert.Equal(expected.name, actual.name);
        Assert.Equal(expected.tier, actual.tier);
        Assert.Equal(expected.gear.level, actual.gear.level);
        Assert.Equal(expected.gear.tier, actual.gear.tier);
        // Counts are compared first, so the loop cannot index past the shorter bag.
        Assert.Equal(expected.bag.Count, actual.bag.Count);
        for (int i = 0; i < expected.bag.Count; i++)
        {
            Assert.Equal(expected.bag[i].level, actual.bag[i].level);
            Assert.Equal(expected.bag[i].tier, actual.bag[i].tier);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        // A folder that cannot be removed because of an IOException must not fail a test that has
        // passed.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
