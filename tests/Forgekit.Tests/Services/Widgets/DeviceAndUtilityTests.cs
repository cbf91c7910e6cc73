/*
 * Runs the device and utility services on a headless engine with scripted input, from the back key
 * and quit hint to the pause panel, data wipe and battery view. WithRegistry registers one scene
 * that makes the service registry and then whatever a test adds through buildMore, and loads it.
 * Tests then press keys or buttons, step frames and read the engine, the services or the views.
 * Stepping matters: key presses and scene reloads take effect only when a frame runs.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Widgets;

public class DeviceAndUtilityTests
{
    /// <summary>
    /// The caller owns the returned engine and disposes it. buildMore belongs to the scene's
    /// builder, so it runs again whenever the scene is reloaded, and a variable it assigns then
    /// points at the new object.
    /// </summary>
    private static Engine WithRegistry(out ScriptedInput input, out HeadlessPlatform platform, System.Action? buildMore = null)
    {
        platform = new HeadlessPlatform { BatteryLevel = 0.5f };
        Engine engine = HeadlessEngine.Create(out input, platform: platform);
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(0, "Stage", _ =>
        {
            // Comes before buildMore, so that the objects added there find the registry already in
            // the scene.
            new GameObject("Registry").AddComponent<ServiceLocator>();
            buildMore?.Invoke();
        });
        engine.Scenes.LoadNow(0);
        return engine;
    }

    // A utility manager with its three buttons and a hidden pause panel, as the game scene has them.
    private static UtilityManager BuildUtility()
    {
        Canvas canvas = UIBuild.Canvas("Canvas");
        Button Make(string n) => UIBuild.Button(UIBuild.Element(canvas.transform, n, new(50f, 50f)), Color.white);
        UtilityManager manager = new GameObject("Utility").AddComponent<UtilityManager>();
        // The fields are filled after AddComponent returns, so code running inside that call would
        // still find them unset. Tests step a frame before they press anything.
        manager.pauseB = Make("Pause");
        manager.resumeB = Make("Resume");
        manager.menuB = Make("Menu");
        manager.pausePanel = new GameObject("Panel");
        manager.pausePanel.SetActive(false);
        return manager;
    }

    // Back presses: seconds before each press, whether the scene's handler takes the presses, and whether the
    // program quits after the last one. The first press a handler leaves opens a two-second window.
    [Theory]
    [InlineData(new[] { 0f, 1.5f }, false, true)]
    [InlineData(new[] { 0f, 2.5f }, false, false)] // too late: the second press starts a new window
    [InlineData(new[] { 0f, 2.5f, 0.5f }, false, true)]
    [InlineData(new[] { 0f, 0.2f, 0.2f }, true, false)] // the scene used every press (pause, resume, ...)
    public void A_second_back_press_within_two_seconds_quits_unless_the_scene_takes_the_presses(float[] gaps, bool handled, bool quits)
    {
        using Engine engine = WithRegistry(out ScriptedInput input, out _);
        Assert.IsType<DeviceModule>(ServiceLocator.service.Get<IDevice>());
        Assert.IsType<UtilityModule>(ServiceLocator.service.Get<IUtility>());
        IDevice device = ServiceLocator.service.Get<IDevice>();
        int taken = 0;
        // Returning true claims the press, which keeps it from opening or closing the quit window;
        // taken counts how often the handler was asked.
        if (handled) device.BackHandler = () => { taken++; return true; };
        foreach (float gap in gaps)
        {
            // The gap comes before its press, and the two frames after each press add 1/30 s. Gaps
            // 0, 2.5, 0.5 therefore put the presses at about 0, 2.53 and 3.07 s: the second is too
            // late and opens a new window, and the third falls inside it and quits.
            engine.StepSeconds(gap);
            input.Tap(KeyCode.Escape);
            engine.Step(1f / 60f);
            // Lets the key come up again; without this frame a following tap could look like the
            // same press held on.
            engine.Step(1f / 60f);
        }
        Assert.Equal(quits, engine.QuitRequested);
        // One call per press: a press spread over several frames must not reach the handler twice.
        Assert.Equal(handled ? gaps.Length : 0, taken);
    }

    [Fact]
    public void The_quit_hint_shows_for_two_seconds_after_a_first_press_and_a_held_key_counts_once()
    {
        GameObject hint = null!;
        using Engine engine = WithRegistry(out ScriptedInput input, out _, () =>
        {
            hint = new GameObject("Hint");
            new GameObject("HintView").AddComponent<QuitHintView>().hint = hint;
        });
        IDevice device = ServiceLocator.service.Get<IDevice>();
        engine.Step(1f / 60f);
        // The hint object was created active, so the view itself has hidden it by the end of the
        // first frame.
        Assert.False(hint.activeSelf);
        input.Hold(KeyCode.Escape);
        engine.StepFrames(30); // held down for half a second: one press
        input.Release(KeyCode.Escape);
        Assert.False(engine.QuitRequested);
        Assert.True(hint.activeSelf);
        // The window opened on the first held frame: 2 s less about 0.5 s leaves 1.5 s, with 0.1 s
        // of slack either way for frame rounding.
        Assert.InRange(device.QuitHintSeconds, 1.4f, 1.6f);
        // Just longer than the 1.5 s left, so the window has closed.
        engine.StepSeconds(1.6f);
        Assert.False(hint.activeSelf);
        Assert.Equal(0f, device.QuitHintSeconds);
        // Paused game time does not hold the window open: it runs on real time.
        engine.Time.timeScale = 0f;
        input.Tap(KeyCode.Escape);
        engine.StepSeconds(1f);
        Assert.True(hint.activeSelf);
        input.Tap(KeyCode.Escape);
        engine.Step(1f / 60f);
        Assert.True(engine.QuitRequested);
    }

    /// <summary>
    /// Notes at each registry tick whether quitting was already requested, which reveals the order
    /// of the two steps within a frame.
    /// </summary>
    private sealed class QuitWatcher : ITickable
    {
        public readonly System.Collections.Generic.List<bool> seen = new();
        /// <summary>
        /// Must be set before the watcher is added to ITick, since Tick reads it without a null
        /// check.
        /// </summary>
        public Engine? engine;
        public void Tick(bool state) => seen.Add(engine!.QuitRequested);
    }

    [Fact]
    public void Each_frame_the_registry_ticks_before_the_back_key_is_checked()
    {
        using Engine engine = WithRegistry(out ScriptedInput input, out _);
        var watcher = new QuitWatcher { engine = engine };
        ServiceLocator.service.Get<ITick>().Add(watcher);
        input.Tap(KeyCode.Escape);
        engine.Step(1f / 60f);
        engine.Step(1f / 60f); // the key is up again
        input.Tap(KeyCode.Escape);
        engine.Step(1f / 60f); // the quitting press: this frame's tick came first
        Assert.True(engine.QuitRequested);
        engine.Step(1f / 60f);
        // One entry for each of the four steps. The third is the quitting frame and still reads
        // false, although QuitRequested is true once that step ends; were the key checked first,
        // it would read true.
        Assert.Equal(new[] { false, false, false, true }, watcher.seen);
    }

    [Fact]
    public void The_pause_button_pauses_and_shows_the_panel_and_resume_undoes_both()
    {
        UtilityManager manager = null!;
        using Engine engine = WithRegistry(out _, out _, () => manager = BuildUtility());
        engine.Step(1f / 60f);
        // The registry hands out the very component built in the scene, not another instance.
        Assert.Same(manager, ServiceLocator.service.Get<UtilityManager>());

        manager.pauseB!.Press();
        Assert.Equal(0f, engine.Time.timeScale);
        Assert.True(manager.pausePanel!.activeSelf);
        manager.resumeB!.Press();
        Assert.Equal(1f, engine.Time.timeScale);
        Assert.False(manager.pausePanel.activeSelf);

        // The menu button reloads the active scene at the end of the frame, game time still paused.
        UtilityManager old = manager;
        old.pauseB.Press();
        old.menuB!.Press();
        engine.Step(1f / 60f);
        Assert.True(old.IsDestroyed);
        // The reload ran BuildUtility again and assigned the captured variable, so manager is the
        // new component while old still refers to the destroyed one.
        Assert.NotSame(old, manager);
        Assert.Equal(0, engine.Scenes.ActiveScene.buildIndex);
        // Neither the menu button nor the reload resets the time scale, so whatever needs running
        // time after a reload has to call Play.
        Assert.Equal(0f, engine.Time.timeScale);
    }

    [Fact]
    public void Clearing_all_data_wipes_settings_and_saves_then_calls_back_or_reloads()
    {
        UtilityManager manager = null!;
        using Engine engine = WithRegistry(out _, out _, () => manager = BuildUtility());
        engine.Step(1f / 60f);
        var store = ServiceLocator.service.Get<JsonDataManager>();
        // The value is never read back; only the existence of the file matters here.
        store.SaveData(new Probe { value = 3 }, "probe");
        engine.Settings.SetInt("SoundKey", 1);

        int called = 0;
        manager.ClearAllData(() => called++);
        // Checked with no frame in between, so the callback runs before ClearAllData returns, and
        // just once.
        Assert.Equal(1, called);
        Assert.False(store.HasFile("probe"));
        Assert.False(engine.Settings.HasKey("SoundKey"));

        store.SaveData(new Probe { value = 4 }, "probe");
        UtilityManager old = manager;
        old.ClearAllAndReload();
        // The reload waits for the end of the frame, so old is destroyed only after this step.
        engine.Step(1f / 60f);
        Assert.True(old.IsDestroyed);
        Assert.False(store.HasFile("probe"));
    }

    public sealed class Probe
    {
        public int value;
    }

    [Theory]
    // battery level, platform -> battery label, platform label
    [InlineData(0.5f, "Headless", "50%", "Headless")]
    [InlineData(1f, "Android", "100%", "Android")]
    [InlineData(0.53f, "macOS", "53%", "macOS")]
    [InlineData(-1f, "Linux", "n/a", "Linux")] // no battery: not "-100%"
    public void The_device_view_writes_battery_and_platform_once(float battery, string platformName, string batteryText, string platformText)
    {
        DeviceView view = null!;
        using Engine engine = WithRegistry(out _, out HeadlessPlatform platform, () =>
        {
            Canvas canvas = UIBuild.Canvas("Canvas");
            view = new GameObject("Device").AddComponent<DeviceView>();
            view.batterFill = UIBuild.Image(UIBuild.Element(canvas.transform, "Fill", new(40f, 10f)), Color.green);
            view.batteryTMP = UIBuild.Label(UIBuild.Element(canvas.transform, "B", new(40f, 10f)), "", 10f, Color.white);
            view.platformTMP = UIBuild.Label(UIBuild.Element(canvas.transform, "P", new(40f, 10f)), "", 10f, Color.white);
        });
        // Replaces the 0.5 from WithRegistry after the scene is built but before its first frame,
        // so the labels show that the view reads the platform no earlier than that frame.
        platform.BatteryLevel = battery;
        platform.PlatformName = platformName;
        engine.Step(1f / 60f);
        Assert.Equal((batteryText, platformText), (view.batteryTMP!.text, view.platformTMP!.text));
        // The bar needs a value from 0 to 1, so a missing battery (-1) gives an empty bar while
        // the label says n/a.
        Assert.Equal(System.Math.Clamp(battery, 0f, 1f), view.batterFill!.fillAmount);
        // Later changes are not followed: the label keeps the text from the first frame.
        platform.BatteryLevel = 0.1f;
        engine.StepFrames(3);
        Assert.Equal(batteryText, view.batteryTMP.text);
    }

    [Fact]
    public void The_battery_label_is_a_whole_percent_at_every_level()
    {
        // Most of these fractions have no exact float. 0.57f is stored slightly below 0.57, so
        // cutting off the decimals of its exact product with 100 would give 56; the label has to
        // round.
        for (int percent = 0; percent <= 100; percent++)
            Assert.Equal($"{percent}%", DeviceView.BatteryText(percent / 100f));
        // NaN counts as no battery, and a reading above full is held at 100%.
        Assert.Equal("n/a", DeviceView.BatteryText(float.NaN));
        Assert.Equal("100%", DeviceView.BatteryText(1.2f));
    }

    [Fact]
    public void The_device_manager_makes_its_module_on_first_read()
    {
        using Engine engine = HeadlessEngine.Create();
        DeviceManager m = new GameObject("D").AddComponent<DeviceManager>();
        // The field stays null until the property is read; the property then creates the module
        // and returns that same one on later reads.
        Assert.Null(m.deviceService);
        IDevice d = m.DeviceService;
        Assert.Same(d, m.DeviceService);
    }
}
