using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The run's desktop controls beside the back key: the pause action (the pad's Start, P) pauses and
/// resumes; losing the window's focus (unless the player's settings say otherwise) or unplugging the pad
/// pauses a run that is going; and leaving a run
/// (the pause panel's MENU, or closing the window) asks first, with No focused. Out of a run, closing the
/// window quits at once.
/// </summary>
public sealed class RunControls : Behaviour
{
    private System.Func<bool>? closeHandler;
    private AppFocus? focus;
    private bool quitOnLeave;

    /// <summary>The state machine: a run is its play state.</summary>
    [RequiredField]
    public MainMenu mainMenu = null!;

    /// <summary>The pause and resume operations, the pause button and panel.</summary>
    [RequiredField]
    public UtilityManager utilityManager = null!;

    /// <summary>The question "Leave this run? What you found in it is lost." (hidden until asked).</summary>
    [RequiredField]
    public GameObject leaveQuestion = null!;

    /// <summary>Whether a run is going (paused or not).</summary>
    public bool InRun => mainMenu.current is not null && mainMenu.current == mainMenu.play;

    /// <summary>
    /// Whether the run can be paused now: it is going, its pause button is there to press, and no panel
    /// (cards, the weapon choice, the pause panel) already holds the game still.
    /// </summary>
    public bool CanPause
    {
        get
        {
            if (!InRun) return false;
            Button pause = utilityManager.pauseB;
            return pause.gameObject.activeInHierarchy && pause.interactable && Time.timeScale > 0f && !utilityManager.pausePanel.activeInHierarchy;
        }
    }

    /// <summary>Whether the leave question is showing.</summary>
    public bool IsAsking => leaveQuestion.activeInHierarchy;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        focus = Engine.Input.AppFocus;
        focus.focusChanged += OnFocusChanged;
        focus.gamepadChanged += OnGamepadChanged;
        closeHandler ??= OnWindowClose;
        focus.wantsToClose = closeHandler;
        utilityManager.confirmMenu = AskFromMenu;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (focus is null) return;
        focus.focusChanged -= OnFocusChanged;
        focus.gamepadChanged -= OnGamepadChanged;
        if (ReferenceEquals(focus.wantsToClose, closeHandler)) focus.wantsToClose = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!Input.GetActionDown(InputAction.Pause) || IsAsking) return;
        if (utilityManager.pausePanel.activeInHierarchy) utilityManager.OnResume();
        else if (CanPause) utilityManager.OnPause();
    }

    /// <summary>Shows the leave question; its yes goes back to the menu, or quits when <paramref name="quit"/> (the window was being closed).</summary>
    public void Ask(bool quit)
    {
        quitOnLeave = quit;
        leaveQuestion.SetActive(true);
    }

    /// <summary>The question's yes: the run is left (what it found is lost), for the menu or, when closing, out of the game.</summary>
    public void Leave()
    {
        leaveQuestion.SetActive(false);
        if (quitOnLeave) Application.Quit();
        else utilityManager.Reload();
    }

    /// <summary>The question's no (and back): the run goes on where it was.</summary>
    public void Stay() => leaveQuestion.SetActive(false);

    private bool AskFromMenu()
    {
        if (!InRun) return true;
        Ask(quit: false);
        return false;
    }

    private bool OnWindowClose()
    {
        if (!InRun) return true;
        if (IsAsking)
        {
            quitOnLeave = true; // closing again while asked: yes now closes the game
            return false;
        }
        if (CanPause) utilityManager.OnPause();
        Ask(quit: true);
        return false;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus || !CanPause || !PauseOnFocusLoss) return;
        Log.Info("Run paused: the window lost the focus");
        utilityManager.OnPause();
    }

    // The player may keep a run going behind other windows ("Pause when the window loses focus" off).
    private static bool PauseOnFocusLoss
        => !ServiceLocator.service.Contains<SettingsManager>() || ServiceLocator.service.Get<SettingsManager>().Current.pauseOnFocusLoss;

    private void OnGamepadChanged(bool connected)
    {
        if (connected || !CanPause) return;
        Log.Info("Run paused: the gamepad was unplugged");
        utilityManager.OnPause();
    }
}
