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

    /// <summary>The question's message: where a refused clear says why nothing was cleared.</summary>
    public Hearth.UI.TextLabel? clearDataMessageTMP;

    /// <inheritdoc/>
    protected override void Start()
    {
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        JsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        utilityManager = ServiceLocator.service.Get<UtilityManager>();
        mainMenu.menuData.clearAllData_b?.onClick.AddListener(ClearAll);
    }

    /// <summary>What the player is told when some of the data was deleted and some could not be.</summary>
    public const string PartlyClearedText = "Part of the data was cleared. Restart the game to finish.";

    /// <summary>
    /// Deletes all saved data; a successful delete reloads the scene so every owner starts from its defaults.
    /// When the store refuses, the question says why, so the button never just does nothing. When it stops
    /// part way the scene reloads all the same, so what the game holds matches the files left (saves made
    /// later never write back a half-reset state), and the notice over the screen says so.
    /// </summary>
    public void ClearAll()
    {
        JsonDataManager!.DeleteAllData(utilityManager!.Reload);
        string? problem = JsonDataManager.LastDeleteProblem;
        if (problem is null) return;
        if (JsonDataManager.LastDeletePartial)
        {
            JsonDataManager.Health.Report(PartlyClearedText);
            utilityManager.Reload();
            return;
        }
        if (clearDataMessageTMP is null) return;
        clearDataMessageTMP.text = "Nothing was cleared: " + problem + ".";
        clearDataMessageTMP.fontSize = 18f;
        clearDataMessageTMP.color = Color.FromHex("#FFB38A");
    }
}
