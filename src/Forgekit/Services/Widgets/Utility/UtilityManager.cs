using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>The scene component behind the pause, resume and menu buttons, and the entry point for scene reloads.</summary>
public sealed class UtilityManager : Behaviour
{
    private IUtility? service;
    private IGameTime? gameTime;

    /// <summary>The pause button of the in-run interface.</summary>
    [RequiredField]
    public Button pauseB = null!;

    /// <summary>The resume button of the pause panel.</summary>
    [RequiredField]
    public Button resumeB = null!;

    /// <summary>The menu button of the pause panel.</summary>
    [RequiredField]
    public Button menuB = null!;

    /// <summary>The pause panel.</summary>
    [RequiredField]
    public GameObject pausePanel = null!;

    /// <summary>
    /// Asked when the menu button is pressed, before the run is left for the menu: false keeps the player
    /// where they are (the game asks first and leaves through <see cref="Reload"/> itself). None: leave at once.
    /// </summary>
    public System.Func<bool>? confirmMenu;

    /// <summary>Pauses game time and shows the pause panel.</summary>
    public void OnPause()
    {
        gameTime!.Pause();
        pausePanel.SetActive(true);
        Log.Info("Paused");
    }

    /// <summary>Resumes game time and hides the pause panel.</summary>
    public void OnResume()
    {
        gameTime!.Play();
        pausePanel.SetActive(false);
        Log.Info("Resumed");
    }

    /// <summary>The menu button: back to the menu (the scene loaded again), once <see cref="confirmMenu"/> agrees.</summary>
    public void OnMenu()
    {
        if (confirmMenu is not null && !confirmMenu()) return;
        Reload();
    }

    /// <summary>Loads the active scene again.</summary>
    public void Reload() => service!.Reload();

    /// <summary>Clears the settings and every saved file (see <see cref="DataCleaner"/>), then calls <paramref name="callback"/>.</summary>
    public void ClearAllData(System.Action? callback)
    {
        DataCleaner.ClearAllPersistentData();
        callback?.Invoke();
    }

    /// <summary>Clears the settings and every saved file, then reloads the scene so every owner starts from its defaults.</summary>
    public void ClearAllAndReload()
    {
        DataCleaner.ClearAllPersistentData();
        Reload();
    }

    /// <summary>Loads the game scene (build index 1).</summary>
    public void Main() => service!.LoadScene(1);

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<UtilityManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        service = ServiceLocator.service.Get<IUtility>();
        gameTime = ServiceLocator.service.Get<IGameTime>();
        pauseB.onClick.AddListener(OnPause);
        resumeB.onClick.AddListener(OnResume);
        menuB.onClick.AddListener(OnMenu);
    }
}
