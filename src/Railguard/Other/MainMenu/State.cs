using Hearth;

namespace Railguard;

/// <summary>One screen of the game state machine.</summary>
public abstract class State
{
    /// <summary>The screen this state shows.</summary>
    public GameObject? layout;

    /// <summary>The owning machine.</summary>
    protected MainMenu context;

    /// <summary>Stores the screen and the machine.</summary>
    protected State(GameObject? layout, MainMenu context)
    {
        this.layout = layout;
        this.context = context;
    }

    /// <summary>Shows the screen.</summary>
    public virtual void Enter() => layout?.SetActive(true);

    /// <summary>Hides the screen.</summary>
    public virtual void Exit() => layout?.SetActive(false);
}
