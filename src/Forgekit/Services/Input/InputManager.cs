using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>
/// Owns the on-screen joystick and gives its direction to the player. On the desktop the keyboard and
/// gamepad axes steer too while the joystick is idle; <see cref="Stop"/> silences both.
/// </summary>
public sealed class InputManager : Behaviour
{
    private bool active = true;

    /// <summary>The on-screen joystick.</summary>
    public Joystick? joystick;

    /// <summary>The current steering direction, each component in [-1, 1], y up; (0, 0) at rest or while stopped.</summary>
    public Vector2 GetDirection
    {
        get
        {
            if (!active) return Vector2.Zero;
            if (joystick.Exists() && joystick!.isActiveAndEnabled)
            {
                Vector2 stick = joystick.Direction;
                if (stick != Vector2.Zero) return stick;
            }
            InputState input = Engine.Input;
            var keys = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            float m = keys.Length();
            return m > 1f ? keys / m : keys;
        }
    }

    /// <summary>Resets the joystick (a finger still down no longer steers) and hides it.</summary>
    public void Stop()
    {
        if (joystick.Exists()) joystick!.ResetInput();
        SetInput(false);
    }

    /// <summary>Shows the joystick again.</summary>
    public void Play() => SetInput(true);

    /// <summary>Shows (true) or hides (false) the joystick; a hidden joystick takes no touches.</summary>
    public void SetInput(bool _active)
    {
        active = _active;
        if (joystick.Exists()) joystick!.gameObject.SetActive(_active);
    }

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<InputManager>(this);
}
