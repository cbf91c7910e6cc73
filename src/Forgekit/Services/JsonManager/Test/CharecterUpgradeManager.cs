using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>
/// Toolkit sample of a record owner: loads its character upgrades from the save store when the scene
/// starts, or builds them from <see cref="defaultData"/> and saves them when there is no file yet.
/// </summary>
public sealed class CharecterUpgradeManager : Behaviour, IBuilder<CharacterUpgradeItem.CharacterUpgradeData>
{
    /// <summary>Key of the saved record.</summary>
    public string Key = "CharacterData";

    /// <summary>The upgrades a new record starts with.</summary>
    public List<CharacterUpgradeItem> defaultData = new();

    private JsonDataManager? store;
    private CharacterUpgradeItem.CharacterUpgradeData data = new();

    /// <inheritdoc/>
    protected override void Start()
    {
        store = ServiceLocator.service.Get<JsonDataManager>();
        if (!store.HasFile(Key))
        {
            Log.Info("No existing data found. Creating new data...");
            data = Build();
            store.SaveData(data, Key);
            Log.Info("Created and saved new data");
        }
        else
        {
            data = store.LoadData<CharacterUpgradeItem.CharacterUpgradeData>(Key);
        }
    }

    /// <summary>A new record holding copies of <see cref="defaultData"/>, so the defaults stay as they are.</summary>
    public CharacterUpgradeItem.CharacterUpgradeData Build()
    {
        var built = new CharacterUpgradeItem.CharacterUpgradeData();
        foreach (CharacterUpgradeItem item in defaultData)
            built.items.Add(new CharacterUpgradeItem { Name = item.Name, Level = item.Level });
        return built;
    }

    /// <summary>Appends an upgrade and saves the record.</summary>
    public void AddCharacterUpgrade(string name, int level)
    {
        data.items.Add(new CharacterUpgradeItem { Name = name, Level = level });
        store!.SaveData(data, Key);
    }

    /// <summary>The upgrades, in the order they were added.</summary>
    public List<CharacterUpgradeItem> GetAllCharacterUpgrades() => data.items;
}
