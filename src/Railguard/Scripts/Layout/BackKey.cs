using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// What the back key (Escape, the pad's B) does in the game scene: it closes the topmost open thing
/// first — each screen and panel says what back means there (see <c>ControlsBuilder</c>): a question keeps
/// things as they are, the chest panel closes, a menu tab goes home, the pause panel resumes, a run
/// pauses. Only what no screen uses (the menu's home tab) is left to the device service, whose second
/// press within two seconds quits.
/// </summary>
public sealed class BackKey : Behaviour
{
    private IDevice? device;
    private System.Func<bool>? handler;

    /// <summary>The state machine: in its play state the key pauses.</summary>
    [RequiredField]
    public MainMenu mainMenu = null!;

    /// <summary>The pause and resume operations and the pause panel.</summary>
    [RequiredField]
    public UtilityManager utilityManager = null!;

    /// <summary>The clear-data question, closed by the key like its keep button.</summary>
    public GameObject? clearDataQuestion;

    /// <inheritdoc/>
    protected override void Start()
    {
        device = ServiceLocator.service.Get<IDevice>();
        mainMenu ??= ServiceLocator.service.Get<MainMenu>();
        utilityManager ??= ServiceLocator.service.Get<UtilityManager>();
        handler = OnBack;
        device.BackHandler = handler;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (device is not null && ReferenceEquals(device.BackHandler, handler)) device.BackHandler = null;
    }

    /// <summary>Uses one back press; false leaves it to the device service (it counts toward quitting).</summary>
    public bool OnBack()
    {
        Hearth.UI.FocusNavigator focus = Hearth.UI.UISystem.Of(Engine).Focus;
        if (focus.Top is not null) return focus.Back();
        GameObject panel = utilityManager.pausePanel;
        if (panel.activeInHierarchy)
        {
            utilityManager.OnResume();
            return true;
        }
        if (mainMenu.current is not null && mainMenu.current == mainMenu.play)
        {
            // Only over the running game: a panel that paused it (cards, the gun choice) keeps the key from pausing under it.
            Hearth.UI.Button pause = utilityManager.pauseB;
            if (pause.gameObject.activeInHierarchy && pause.interactable && Time.timeScale > 0f)
                utilityManager.OnPause();
            return true; // a run is never left by the back key
        }
        if (clearDataQuestion is not null && clearDataQuestion.activeInHierarchy)
        {
            clearDataQuestion.SetActive(false);
            return true;
        }
        return false;
    }
}
