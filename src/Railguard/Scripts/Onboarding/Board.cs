using System;
using Hearth;

namespace Railguard;

/// <summary>
/// A hint board of the onboarding. While it is shown, the player's next touch, key press or stick
/// push closes it and the manager schedules the next one; a touch, key or stick already held when it
/// appeared does not count.
/// </summary>
public abstract class Board : Behaviour
{
    /// <summary>The onboarding that shows this board.</summary>
    public OnBoardingManager? context;

    /// <summary>How far the stick must move, from the centre, to count as a push that closes the board.</summary>
    public float stickDeadZone = 0.5f;

    private bool stickWasPushed;

    /// <summary>Whether the board is shown and waiting to be closed.</summary>
    protected abstract bool IsEntered { get; }

    /// <summary>Keeps the manager that shows this board.</summary>
    public void Init(OnBoardingManager context) => this.context = context;

    /// <summary>Shows the board's hint.</summary>
    public virtual void Enter() => stickWasPushed = StickPushed();

    /// <summary>Closes the board and asks the manager for the next one.</summary>
    public virtual void Exit() => context?.NextBoard();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsEntered) return;
        bool stick = StickPushed();
        bool newPush = stick && !stickWasPushed;
        stickWasPushed = stick;
        if (TouchBegan() || AnyKeyPressed() || newPush) Exit();
    }

    private static bool TouchBegan() => Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;

    private bool StickPushed()
    {
        float x = Input.GetAxis("Horizontal");
        float y = Input.GetAxis("Vertical");
        return x * x + y * y > stickDeadZone * stickDeadZone;
    }

    private bool AnyKeyPressed()
    {
        InputBindings bindings = Engine.Input.Bindings;
        foreach (KeyCode key in Keys)
        {
            // The back and pause keys and buttons (Escape, B, Start, P, or what they were rebound to) pause the run instead.
            if (Input.GetKeyDown(key) && !bindings.IsBound(InputAction.Back, key) && !bindings.IsBound(InputAction.Pause, key)) return true;
        }
        return false;
    }

    // Every key but the back key (it pauses or quits), the full-screen key and the mouse buttons (a
    // click is a touch already); keys bound to back or pause are left out as they are pressed.
    private static readonly KeyCode[] Keys = Array.FindAll(Enum.GetValues<KeyCode>(),
        static k => k is not (KeyCode.None or KeyCode.Escape or KeyCode.F11 or KeyCode.Mouse0 or KeyCode.Mouse1));
}
