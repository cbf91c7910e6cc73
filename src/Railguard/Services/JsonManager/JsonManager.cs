using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>Connects the menu's clear-all-data button to deleting every save and reloading the scene.</summary>
public sealed class JsonManager : Behaviour
{
    /// <summary>The save store.</summary>
    public JsonDataManager? JsonDataManager;

    /// <summary>Reloads the scene after the delete.</summary>
    public UtilityManager? utilityManager;

    /// <summary>The menu that holds the button.</summary>
    public MainMenu? mainMenu;

    /// <inheritdoc/>
    protected override void Start()
    {
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        JsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        utilityManager = ServiceLocator.service.Get<UtilityManager>();
        mainMenu.menuData.clearAllData_b?.onClick.AddListener(ClearAll);
    }

    /// <summary>Deletes all saved data; a successful delete reloads the scene so every owner starts from its defaults.</summary>
    public void ClearAll() => JsonDataManager!.DeleteAllData(utilityManager!.Reload);
}
