/*
 * Checks that character upgrades survive a restart. Open starts an engine on a given save folder,
 * with the registry and the upgrade manager in its scene, and the test calls it twice on one
 * folder. The first run has to create and save the defaults, and the second has to load them along
 * with what was added.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.JsonManager;

public class CharecterUpgradeManagerTests
{
    private static (Engine, LogCapture, CharecterUpgradeManager) Open(string folder)
    {
        Engine engine = HeadlessEngine.Create(folder);
        // Capture starts before the scene loads, so the messages logged during start-up are
        // caught. The caller disposes both the capture and the engine.
        LogCapture cap = engine.Log.StartCapture();
        CharecterUpgradeManager? manager = null;
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(0, "Sample", _ =>
        {
            new GameObject("Registry").AddComponent<ServiceLocator>();
            manager = new GameObject("Upgrades").AddComponent<CharecterUpgradeManager>();
            // This is added after AddComponent returns, so the manager must not read its defaults
            // before then; the step below completes its start-up.
            manager.defaultData.Add(new CharacterUpgradeItem { Name = "Boots", Level = 1 });
        });
        engine.Scenes.LoadNow(0);
        engine.Step(1f / 60f);
        return (engine, cap, manager!);
    }

    [Fact]
    public void The_first_start_builds_and_saves_the_defaults_and_the_next_one_loads_what_was_added()
    {
        string folder = HeadlessEngine.NewFolder("upgrades");
        (Engine engine, LogCapture cap, CharecterUpgradeManager manager) = Open(folder);
        string file;
        using (engine)
        using (cap)
        {
            file = ServiceLocator.service.Get<JsonDataManager>().GetPath("CharacterData");
            Assert.True(File.Exists(file));
            Assert.Equal(new[] { "No existing data found. Creating new data...", "Created and saved new data" },
                cap.Messages(LogLevel.Info).FindAll(m => m.StartsWith("No existing") || m.StartsWith("Created and")));
            // The test makes no save call of its own, yet the next run must find this item.
            manager.AddCharacterUpgrade("Gloves", 3);
            Assert.Single(manager.defaultData); // the defaults are copied, not grown
        }

        (engine, cap, manager) = Open(folder);
        using (engine)
        using (cap)
        {
            // The same folder is open again, so this message would mean that the saved file was
            // ignored and replaced by defaults.
            Assert.False(cap.Has(LogLevel.Info, "No existing data found. Creating new data..."));
            var items = manager.GetAllCharacterUpgrades();
            Assert.Equal(new[] { ("Boots", 1), ("Gloves", 3) }, items.ConvertAll(i => (i.Name, i.Level)));
        }
    }
}
