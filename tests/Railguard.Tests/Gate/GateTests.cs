/*
 * Checks that a gate counts collected chests, lights its portal at the third and stands where the
 * track ends. Environments builds three themes under one controller and gives a Gate to the first
 * alone. ApplyTheme shows one theme, moves its gate to the given point and starts a new count,
 * after which Chests raises the train's static event that the gate listens to. Apply the theme
 * before raising chests, because a hidden gate does not count.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Testing;

namespace Railguard.Tests.Gate;

using Gate = Railguard.Gate;

public class GateTests
{
    private static (ThemeEnvironmentController controller, Gate gate) Environments(Engine engine)
    {
        var root = new GameObject("Environments");
        ThemeEnvironmentController controller = root.AddComponent<ThemeEnvironmentController>();
        Gate? forestGate = null;
        for (int i = 0; i < 3; i++)
        {
            var env = new GameObject("Env" + i);
            env.transform.SetParent(root.transform, false);
            // Index 0 is the environment shown for Themes.Forest; index 1, shown for Egypt, stays
            // without a Gate for the warning test.
            if (i == 0)
            {
                var point = new GameObject("CaveEnterPoint");
                point.transform.SetParent(env.transform, false);
                var portal = new GameObject("Portal");
                portal.transform.SetParent(point.transform, false);
                Animator animator = point.AddComponent<Animator>();
                // The controller has to know the Open trigger for the gate to set it and the tests
                // to read it.
                animator.controller = new AnimatorController().AddTrigger("Open");
                forestGate = env.AddComponent<Gate>();
                forestGate._portalObject = portal;
                forestGate._animator = animator;
                forestGate.caveEnterPoint = point.transform;
            }
            controller.themeList.Add(env);
        }
        // The portal object is created active; this frame lets the gate start up and switch it
        // off.
        engine.Step(1f / 60f);
        return (controller, forestGate!);
    }

    private static void Chests(int n)
    {
        // The event is static, so no train has to exist in the scene.
        for (int i = 0; i < n; i++) Railguard.Train.RaiseCollectChest();
    }

    [Fact]
    public void The_portal_lights_at_the_third_chest_of_every_room_and_the_gate_stands_at_the_tracks_end()
    {
        using Engine engine = TestGame.WithRegistry();
        (ThemeEnvironmentController controller, Gate gate) = Environments(engine);
        Assert.False(gate._portalObject!.activeSelf);

        for (int room = 0; room < 3; room++)
        {
            // The end differs from room to room, so a position left over from the previous room
            // would fail the check.
            var end = new Vector3(room * 2f, 0f, 100f);
            controller.ApplyTheme(Themes.Forest, end);
            Assert.Equal(end, gate.caveEnterPoint!.position);
            Assert.True(controller.themeList[0].activeSelf);
            Assert.False(controller.themeList[1].activeSelf);
            Assert.False(gate._portalObject.activeSelf);
            // The room before ended with four chests counted; the portal staying dark at two shows
            // that the count began again.
            Chests(2);
            Assert.False(gate._portalObject.activeSelf, $"room {room}: two chests");
            Chests(1);
            Assert.True(gate._portalObject.activeSelf, $"room {room}: three chests");
            Assert.True(gate._animator!.IsTriggerSet("Open"));
            // The trigger stays set until it is reset, so without this the check after the fourth
            // chest would pass on the third one's trigger.
            gate._animator.ResetTrigger("Open");
            Chests(1); // a fourth fires the trigger again
            Assert.True(gate._animator.IsTriggerSet("Open"));
        }
    }

    [Fact]
    public void A_gate_hidden_and_shown_again_still_counts_and_a_theme_without_a_gate_warns()
    {
        using Engine engine = TestGame.WithRegistry();
        (ThemeEnvironmentController controller, Gate gate) = Environments(engine);
        controller.ApplyTheme(Themes.Forest, Vector3.Zero);
        controller.ResetAllThemes();
        Chests(3); // while hidden the gate does not count
        controller.ApplyTheme(Themes.Forest, Vector3.Zero);
        Chests(3);
        Assert.True(gate._portalObject!.activeSelf);
        // Three and not six: the chests raised while hidden were not carried over, and showing the
        // gate again did not make it count each chest twice.
        Assert.Equal(3, gate.currentChest);

        using LogCapture cap = engine.Log.StartCapture();
        controller.ApplyTheme(Themes.Egypt, Vector3.One);
        Assert.True(cap.Has(LogLevel.Warning, "Gate script is not attached!"));
        // The missing gate costs a warning, but the switch to the Egypt environment still goes
        // through.
        Assert.Equal(new[] { false, true, false }, controller.themeList.ConvertAll(e => e.activeSelf).ToArray());
    }
}
