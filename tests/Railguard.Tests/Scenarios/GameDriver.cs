using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

/// <summary>
/// Plays the real game headless for a scenario test: starts it (fresh, or on a given data folder and
/// content folder), presses buttons by touch, steps game seconds, reads save files, and fails the test
/// when the log shows an error the test did not say it expects.
/// </summary>
/// <remarks>
/// <para><b>How a test uses it</b>:</para>
/// <code>
/// using GameDriver game = GameDriver.Start();           // the game scene, 3 frames in, on the menu
/// game.PressPlay();
/// game.StepSeconds(2f);
/// game.Tap("PauseButton");                                // by object name (or game.Tap&lt;SomeButton&gt;())
/// Assert.Contains("\"levelNumber\": 1", game.ReadSave("levelData"));
/// game.ExpectError("Content/Economy/economy.json");       // an error line the test causes on purpose
/// </code>
/// Disposing it checks the log: any error line not expected fails the test, listing them.
/// </remarks>
internal sealed class GameDriver : IDisposable
{
    /// <summary>One frame.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>The local date and time a game started by the driver reads unless the test gives its own.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 14, 10, 0, 0);

    private readonly List<string> expected = new();
    private bool disposed;

    private GameDriver(Engine engine, ScriptedInput input, LogCapture log, string folder, HeadlessPlatform platform)
    {
        Platform = platform;
        Engine = engine;
        Input = input;
        Log = log;
        Folder = folder;
    }

    /// <summary>The running engine.</summary>
    public Engine Engine { get; }

    /// <summary>The platform: its clock (<c>LocalNow</c>) is the game's local date and time, and it records opened links.</summary>
    public HeadlessPlatform Platform { get; }

    /// <summary>The scripted touches and keys.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Every log line since the start.</summary>
    public LogCapture Log { get; }

    /// <summary>The data folder (saves in <c>saves/</c>, settings in <c>config/</c>).</summary>
    public string Folder { get; }

    /// <summary>The save folder.</summary>
    public string Saves => Engine.Paths.PersistentDataPath;

    /// <summary>The state machine of the current scene.</summary>
    public MainMenu Menu => Get<MainMenu>();

    /// <summary>
    /// Starts the game on <paramref name="folder"/> (a new one when none) with the content of
    /// <paramref name="content"/> (the shipped content when none): the game scene, or the boot scene with
    /// <paramref name="boot"/>, <paramref name="frames"/> frames in; the platform's clock reads <paramref name="now"/>
    /// (by default <see cref="DefaultNow"/>, so a run never depends on the day it is run), or the machine's
    /// clock only when a test asks for it with <paramref name="realClock"/>.
    /// </summary>
    public static GameDriver Start(string? folder = null, string? content = null, bool boot = false, int seed = 12345, int frames = 3, DateTime? now = null, bool realClock = false)
    {
        if (realClock && now is not null) throw new ArgumentException("A test gives a date or asks for the real clock, not both.", nameof(realClock));
        folder ??= HeadlessEngine.NewFolder("game");
        var platform = new HeadlessPlatform();
        if (!realClock) platform.LocalNow = now ?? DefaultNow;
        Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, seed, platform);
        LogCapture log = engine.Log.StartCapture();
        GameSetup.Configure(engine, content);
        engine.Scenes.LoadNow(boot ? GameSetup.BootScene : GameSetup.GameScene);
        engine.StepFrames(frames);
        return new GameDriver(engine, input, log, folder, platform);
    }

    /// <summary>A data folder whose save folder holds <paramref name="files"/> (file name, text) before the game starts.</summary>
    public static string FolderWith(params (string File, string Text)[] files)
    {
        string folder = HeadlessEngine.NewFolder("game");
        string saves = Path.Combine(folder, "saves");
        Directory.CreateDirectory(saves);
        foreach ((string file, string text) in files) File.WriteAllText(Path.Combine(saves, file), text);
        return folder;
    }

    /// <summary>A service of the registry (the scene's components register under their class).</summary>
    public T Get<T>() => ServiceLocator.service.Get<T>();

    /// <summary>The active object named <paramref name="name"/>; fails the test when there is none.</summary>
    public GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object named '{name}'.");

    /// <summary>
    /// Presses Play on the menu and lets the run start: the weapon choice opens, and unless
    /// <paramref name="weapon"/> is none, that weapon's card is tapped once it has flipped open.
    /// </summary>
    public void PressPlay(GunType? weapon = GunType.Pistol)
    {
        Tap(Menu.menuData.play_b);
        if (weapon is { } kind) PickWeapon(kind);
    }

    /// <summary>Waits for the open weapon cards to flip open and taps the card of <paramref name="weapon"/>.</summary>
    public void PickWeapon(GunType weapon)
    {
        GunSelectionManager choice = EngineObject.FindObjectOfType<GunSelectionManager>() ?? throw new Xunit.Sdk.XunitException("No weapon choice in the scene.");
        if (!choice.IsOpen) throw new Xunit.Sdk.XunitException("The weapon choice is not open.");
        StepSeconds(0.5f); // the flips run on real time
        foreach (GameObject card in choice.spawnedItems)
        {
            GunCardView? view = card.Exists() ? card.GetComponent<GunCardView>() : null;
            if (view?.data?.gunType == weapon)
            {
                Tap(view.button!);
                return;
            }
        }
        throw new Xunit.Sdk.XunitException($"No {weapon} card in the weapon choice.");
    }

    /// <summary>Taps the button on the active object named <paramref name="name"/>.</summary>
    public void Tap(string name) => Tap(Find(name).GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no button."));

    /// <summary>Taps the first active object that carries a <typeparamref name="T"/>.</summary>
    public void Tap<T>()
        where T : Component
    {
        T found = EngineObject.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"No active {typeof(T).Name}.");
        Tap(found.GetComponent<RectTransform>() ?? throw new Xunit.Sdk.XunitException($"'{found.name}' is not on screen (no rect)."));
    }

    /// <summary>Taps <paramref name="button"/> where it is on screen: a finger down for a frame, then up.</summary>
    public void Tap(Button button) => Tap(button.GetComponent<RectTransform>()!);

    /// <summary>Presses <paramref name="key"/> for one frame.</summary>
    public void Press(KeyCode key)
    {
        Input.Tap(key);
        Engine.Step(Frame);
        Engine.StepFrames(2);
    }

    /// <summary>Steps <paramref name="seconds"/> of real time in frames of <paramref name="dt"/> (game time follows the time scale).</summary>
    public void StepSeconds(float seconds, float dt = Frame) => Engine.StepSeconds(seconds, dt);

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void StepFrames(int frames) => Engine.StepFrames(frames);

    /// <summary>The text of the save file of <paramref name="key"/> (<c>saves/&lt;key&gt;.json</c>).</summary>
    public string ReadSave(string key) => File.ReadAllText(SavePath(key));

    /// <summary>Whether the save file of <paramref name="key"/> exists.</summary>
    public bool HasSave(string key) => File.Exists(SavePath(key));

    /// <summary>The path of the save file of <paramref name="key"/>.</summary>
    public string SavePath(string key) => Path.Combine(Saves, key + ".json");

    /// <summary>Lets error lines containing <paramref name="fragment"/> pass the end-of-test check.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    /// <summary>Fails the test when an error line was logged that no <see cref="ExpectError"/> allows.</summary>
    public void AssertNoUnexpectedErrors()
    {
        var unexpected = new List<string>();
        foreach (string line in Log.Messages(LogLevel.Error))
        {
            if (!expected.Exists(e => line.Contains(e, StringComparison.Ordinal))) unexpected.Add(line);
        }
        if (unexpected.Count > 0) throw new Xunit.Sdk.XunitException("The game logged errors the test does not expect:\n" + string.Join("\n", unexpected));
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            AssertNoUnexpectedErrors();
        }
        finally
        {
            Log.Dispose();
            Engine.Dispose();
        }
    }

    private void Tap(RectTransform rt) => Railguard.Bots.BotPlayer.Tap(Engine, Input, rt, Frame);
}
