/*
 * Checks how the input manager combines an on-screen joystick with keyboard axes, and how Stop and
 * Play gate both. Make builds the scene and returns the engine with a scripted input; tests queue
 * touches or keys on it, step a frame so they are read, then look at the direction. The look test
 * needs no engine and calls both platform modules directly.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Input;

public class InputManagerTests
{
    /// <summary>
    /// The caller owns the returned engine and must dispose it. ServiceLocator.Init has to run
    /// before the manager is created, since the manager registers itself there.
    /// </summary>
    private static (Engine, ScriptedInput, InputManager) Make()
    {
        Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        ServiceLocator.Init();
        Canvas canvas = UIBuild.Canvas("Canvas");
        RectTransform area = UIBuild.Element(canvas.transform, "Joystick", Vector2.Zero).Stretch();
        UIBuild.Image(area, Color.clear);
        Joystick stick = area.gameObject.AddComponent<Joystick>();
        stick.background = UIBuild.Element(area.transform, "Background", new Vector2(200f, 200f));
        InputManager manager = new GameObject("Input").AddComponent<InputManager>();
        manager.joystick = stick;
        engine.Step(1f / 60f);
        return (engine, input, manager);
    }

    [Fact]
    public void Stop_zeroes_the_direction_under_a_resting_finger_and_play_waits_for_a_new_touch()
    {
        (Engine engine, ScriptedInput input, InputManager m) = Make();
        using (engine)
        {
            Assert.Same(m, ServiceLocator.service.Get<InputManager>());
            input.TouchDown(new Vector2(200f, 700f));
            engine.Step(1f / 60f);
            input.TouchMove(new Vector2(250f, 700f));
            engine.Step(1f / 60f);
            // The finger moved 50 units and the background is 200 wide, so with a radius of 100
            // the result is 0.5.
            Assert.Equal(0.5f, m.GetDirection.X, 3);

            m.Stop();
            engine.Step(1f / 60f);
            Assert.Equal(Vector2.Zero, m.GetDirection);
            Assert.False(m.joystick!.gameObject.activeSelf);

            m.Play();
            Assert.True(m.joystick.gameObject.activeSelf);
            // The finger has been down since before Stop, so moving it after Play must not steer.
            input.TouchMove(new Vector2(300f, 700f));
            engine.Step(1f / 60f);
            Assert.Equal(Vector2.Zero, m.GetDirection);
        }
    }

    [Fact]
    public void Keyboard_axes_steer_while_the_joystick_is_idle_and_stop_silences_them()
    {
        (Engine engine, ScriptedInput input, InputManager m) = Make();
        using (engine)
        {
            input.Hold(KeyCode.D).Hold(KeyCode.W);
            engine.Step(1f / 60f);
            // Two held keys give (1, 1) with length 1.41, which has to be brought back to 1 so
            // that diagonals are not faster.
            Assert.Equal(1f, m.GetDirection.Length(), 4);
            Assert.True(m.GetDirection.X > 0f && m.GetDirection.Y > 0f);
            m.Stop();
            // Read without a step in between: Stop works at once, even with both keys still held.
            Assert.Equal(Vector2.Zero, m.GetDirection);
        }
    }

    /// <summary>
    /// The angle is atan2(y, x), so straight up is 90 - 90 = 0 and straight down is 90 + 90 = 180.
    /// No input has angle 0 and therefore gives 90, the same as right.
    /// </summary>
    [Theory]
    // look input -> yaw in degrees
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 0f, 90f)]
    public void Look_rotation_is_ninety_degrees_minus_the_input_angle(float x, float y, float yaw)
    {
        var actions = new InputActions().Set("Move", () => Vector2.Zero).Set("Look", () => new Vector2(x, y));
        Quaternion expected = Quat.Euler(0f, yaw, 0f);
        foreach (IInput module in new IInput[] { new InputAndroidModule(actions), new InputWindowsModule(actions) })
        {
            Quaternion q = module.GetLookRotation;
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(System.MathF.Abs(Quaternion.Dot(q, expected)) > 0.9999f, $"{module.GetType().Name}: {q} vs {expected}");
        }
    }
}
