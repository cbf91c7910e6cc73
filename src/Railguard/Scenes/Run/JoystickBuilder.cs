using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The on-screen joystick over the whole screen, and the input manager that owns it.</summary>
public static class JoystickBuilder
{
    /// <summary>Adds the joystick behind everything else in the in-run interface, and the input manager.</summary>
    public static void Build(GameSceneContext game)
    {
        RectTransform area = UIBuild.Element(game.Run, "Joystick", Vector2.Zero).Stretch();
        // The touch area lies under everything else, so buttons and panels win their touches.
        area.transform.SetAsFirstSibling();
        // Transparent, but it catches the touches that start on open screen.
        UIBuild.Image(area, Color.clear);
        RectTransform background = UIBuild.Element(area.transform, "Background", new Vector2(200f, 200f));
        UIBuild.Image(background, new Color(1f, 1f, 1f, 0.35f), Sprite.Icon(VectorPicture.Ring)).raycastTarget = false;
        RectTransform handle = UIBuild.Element(background.transform, "Handle", new Vector2(90f, 90f));
        UIBuild.Image(handle, new Color(1f, 1f, 1f, 0.7f), Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;

        Joystick stick = area.gameObject.AddComponent<Joystick>();
        stick.background = background;
        stick.handle = handle;
        stick.deadZone = game.Content.Get<PlayerContent>().stickDeadZone;
        stick.handleRange = 1f;

        InputManager input = new GameObject("InputManager").AddComponent<InputManager>();
        input.joystick = stick;
    }
}
