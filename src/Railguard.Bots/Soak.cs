using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.Json;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Bots;

/// <summary>
/// Plays the real game headless for a long while with random input — taps anywhere, stick pushes, keys,
/// every button on screen (weapon and card picks, rerolls, result buttons, menu tabs, skill purchases,
/// pause and resume), a data clear now and then, the back key twice on the menu (the program quits and is
/// started again on the same folder) — across many runs and scene reloads, all from one seed.
/// </summary>
/// <remarks>
/// <para>A fault is any error log line, any exception, live objects or managed memory that grow from
/// scene to scene, and a save file that does not read back as a valid record at the end.</para>
/// <code>
/// SoakReport report = new Soak(seed: 7) { Output = Console.WriteLine }.Run(gameMinutes: 30f);
/// </code>
/// </remarks>
public sealed class Soak
{
    /// <summary>The fixed frame time.</summary>
    public const float Frame = 1f / 60f;

    private static readonly KeyCode[] Keys = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Space, KeyCode.Return };

    private readonly RandomSource rng;
    private readonly int seed;
    private readonly string folder;
    private readonly SoakReport report = new();
    private readonly List<Button> buttons = new();
    private Engine? engine;
    private ScriptedInput? input;
    private LogCapture? log;
    private MainMenu? menu;
    private object? lastState;
    private int sampleIn = -1;
    private float played;
    private float stickUntil;
    private KeyCode? heldKey;
    private float keyUntil;

    /// <summary>A soak of its own data folder (a new one when none), its input drawn from <paramref name="seed"/>.</summary>
    public Soak(int seed, string? folder = null)
    {
        this.seed = seed;
        rng = new RandomSource(seed);
        this.folder = folder ?? HeadlessEngine.NewFolder("soak");
    }

    /// <summary>Where the lines go (the minute lines, faults as they happen).</summary>
    public Action<string>? Output { get; init; }

    /// <summary>The data folder.</summary>
    public string Folder => folder;

    /// <summary>Plays <paramref name="gameMinutes"/> minutes of frames, then checks the saves.</summary>
    public SoakReport Run(float gameMinutes)
    {
        StartProgram();
        int minute = 0;
        while (played < gameMinutes * 60f)
        {
            try
            {
                Act();
                Step();
            }
            catch (Exception e)
            {
                Fault($"exception after {played:0.0} s: {e}");
                Restart();
            }
            if (engine!.QuitRequested)
            {
                Restart();
                report.Restarts++;
            }
            if (played >= (minute + 1) * 60f)
            {
                minute++;
                Say(string.Create(CultureInfo.InvariantCulture,
                    $"minute {minute,3}: {engine.ObjectCount,6} live objects, {GC.GetTotalMemory(true) / 1048576.0,7:0.0} MB managed; {report.Runs} runs, {report.Reloads} reloads, state {menu?.current?.GetType().Name}"));
                report.Minutes.Add($"minute {minute}: {engine.ObjectCount} objects");
            }
        }
        StopProgram();
        CheckGrowth();
        CheckSaves();
        return report;
    }

    private void StartProgram()
    {
        engine = HeadlessEngine.Create(out input, folder, seed + report.Restarts);
        log = engine.Log.StartCapture();
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        menu = null;
        for (int i = 0; i < 3; i++) Step();
    }

    private void StopProgram()
    {
        log?.Dispose();
        engine?.Dispose();
        engine = null;
    }

    private void Restart()
    {
        StopProgram();
        StartProgram();
    }

    // One frame, then: the log's error lines, and whether a new scene started.
    private void Step()
    {
        engine!.Step(Frame);
        played += Frame;
        foreach (LogEntry e in log!.Entries)
        {
            if (e.Level == LogLevel.Error) Fault($"error after {played:0.0} s: {e.Message}");
        }
        log.Clear();
        MainMenu? now = ServiceLocator.service.Contains<MainMenu>() ? ServiceLocator.service.Get<MainMenu>() : null;
        if (!ReferenceEquals(now, menu))
        {
            if (menu is not null) report.Reloads++;
            menu = now;
            sampleIn = 30;
        }
        // Half a second into each new scene, once its menu has settled.
        if (sampleIn >= 0 && sampleIn-- == 0) report.SceneStarts.Add((engine.ObjectCount, GC.GetTotalMemory(true)));
        object? state = menu?.current;
        if (!ReferenceEquals(state, lastState) && menu is not null && ReferenceEquals(state, menu.play) && !ReferenceEquals(lastState, menu.play)) report.Runs++;
        lastState = state;
        if (menu is not null && ReferenceEquals(state, menu.play)) report.PlaySeconds += Frame;
    }

    // What a restless player does in this frame.
    private void Act()
    {
        ScriptedInput inp = input!;
        if (played >= stickUntil) inp.Stick(0f, 0f);
        if (heldKey is { } k && played >= keyUntil)
        {
            inp.Release(k);
            heldKey = null;
        }
        // A decision about every fifth of a second on average.
        if (rng.value > 0.08f) return;
        float roll = rng.value;
        bool onMenu = menu is not null && ReferenceEquals(menu.current, menu.menu);
        if (roll < 0.30f) TapRandomButton();
        else if (roll < 0.45f) TapAt(new Vector2(rng.Range(0f, engine!.Screen.width), rng.Range(0f, engine.Screen.height)));
        else if (roll < 0.70f)
        {
            float a = rng.Range(0f, MathF.Tau);
            float push = rng.Range(0.3f, 1f);
            inp.Stick(MathF.Cos(a) * push, MathF.Sin(a) * push);
            stickUntil = played + rng.Range(0.3f, 4f);
        }
        else if (roll < 0.80f)
        {
            if (heldKey is { } held) inp.Release(held);
            heldKey = Keys[rng.Range(0, Keys.Length)];
            inp.Hold(heldKey.Value);
            keyUntil = played + rng.Range(0.1f, 2f);
        }
        else if (roll < 0.86f) PauseAndResume();
        else if (roll < 0.94f) TapNamed(onMenu ? "PlayButton" : "ContinueButton");
        else if (roll < 0.95f) TapNamed("MenuButton");
        else if (roll < 0.96f) ClearData();
        else
        {
            // The back key: in a run it pauses; twice on the menu the program quits (and is started again).
            inp.Tap(KeyCode.Escape);
            Step();
            if (onMenu && rng.value < 0.5f)
            {
                inp.Tap(KeyCode.Escape);
                Step();
            }
        }
    }

    private void TapRandomButton()
    {
        buttons.Clear();
        engine!.FindObjectsOfType(buttons);
        buttons.RemoveAll(static b => !b.interactable || !b.enabled || b.GetComponent<RectTransform>() is null);
        if (buttons.Count == 0) return;
        Button b = buttons[rng.Range(0, buttons.Count)];
        if (b.GetComponent<SkillView>() is not null || b.GetComponentInParent<SkillView>() is not null) report.Purchases++;
        TapAt(b.GetComponent<RectTransform>()!.screenPosition);
    }

    private bool TapNamed(string name)
    {
        GameObject? go = GameObject.Find(name);
        Button? b = go?.GetComponent<Button>();
        if (b is null || !b.interactable) return false;
        TapAt(go!.GetComponent<RectTransform>()!.screenPosition);
        return true;
    }

    private void PauseAndResume()
    {
        if (!TapNamed("PauseButton")) return;
        report.Pauses++;
        int frames = rng.Range(1, 120);
        for (int i = 0; i < frames; i++) Step();
        if (rng.value < 0.5f) TapNamed("ResumeButton");
        else
        {
            input!.Tap(KeyCode.Escape);
            Step();
        }
    }

    private void ClearData()
    {
        if (!TapNamed("ClearDataButton")) return;
        Step();
        if (rng.value < 0.7f && TapNamed("ConfirmClearButton")) report.Clears++;
        else TapNamed("KeepDataButton");
    }

    // A finger down for a frame, then up: what a tap is to the game.
    private void TapAt(Vector2 at)
    {
        // Any tap may be the one that clears the data, which would sweep away a save set aside as damaged: it counts first.
        NoteDamagedSaves();
        Step(); // a layout pass for a screen shown this frame
        input!.TouchDown(at);
        Step();
        input.TouchUp();
        Step();
    }

    private void Say(string line) => Output?.Invoke(line);

    private void Fault(string what)
    {
        report.Faults.Add(what);
        Say("FAULT " + what);
    }

    // The scenes' live objects and memory, each new scene on its menu: the later scenes may not hold more than the earlier ones.
    private void CheckGrowth()
    {
        List<(int Objects, long Bytes)> s = report.SceneStarts;
        if (s.Count < 6) return;
        int half = s.Count / 2;
        int firstObjects = 0, lastObjects = 0;
        long firstBytes = 0, lastBytes = 0;
        // The first two scenes warm the process up (code compiled, caches filled); they do not count.
        for (int i = 2; i < half; i++)
        {
            firstObjects = Math.Max(firstObjects, s[i].Objects);
            firstBytes = Math.Max(firstBytes, s[i].Bytes);
        }
        for (int i = half; i < s.Count; i++)
        {
            lastObjects = Math.Max(lastObjects, s[i].Objects);
            lastBytes = Math.Max(lastBytes, s[i].Bytes);
        }
        Say($"scene starts: {s.Count}; live objects at most {firstObjects} in the first half, {lastObjects} in the second; managed memory at most {firstBytes / 1048576.0:0.0} MB, then {lastBytes / 1048576.0:0.0} MB");
        if (lastObjects > firstObjects + firstObjects / 20 + 50) Fault($"live objects grow from scene to scene: at most {firstObjects} on a new menu in the first half of the soak, {lastObjects} in the second");
        if (lastBytes > firstBytes + firstBytes / 4 + 8 * 1048576L) Fault($"managed memory grows from scene to scene: at most {firstBytes} bytes on a new menu in the first half of the soak, {lastBytes} in the second");
    }

    private readonly HashSet<string> damagedSeen = new();

    // Each save set aside as damaged is a fault, told once, whether it is still there at the end or a clear took it.
    private void NoteDamagedSaves()
    {
        string saves = AppPaths.UnderFolder(folder).PersistentDataPath;
        if (!Directory.Exists(saves)) return;
        foreach (string file in Directory.GetFiles(saves, "*.damaged-*"))
        {
            if (damagedSeen.Add(Path.GetFileName(file))) Fault($"a save file was set aside as damaged during the soak: {Path.GetFileName(file)}");
        }
    }

    // Every save file is JSON that the game reads back without setting it aside or repairing it.
    private void CheckSaves()
    {
        string saves = AppPaths.UnderFolder(folder).PersistentDataPath;
        if (!Directory.Exists(saves)) return;
        NoteDamagedSaves();
        var damagedBefore = new HashSet<string>(Directory.GetFiles(saves, "*.damaged-*"));
        int files = 0;
        foreach (string file in Directory.GetFiles(saves, "*.json"))
        {
            files++;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
                if (doc.RootElement.ValueKind != JsonValueKind.Object) Fault($"{Path.GetFileName(file)} holds no record: {doc.RootElement.ValueKind}");
            }
            catch (JsonException e)
            {
                Fault($"{Path.GetFileName(file)} is not JSON: {e.Message}");
            }
        }
        // The game itself reads every record back: no error, and no warning about a save file, while it loads them.
        Engine check = HeadlessEngine.Create(out _, folder, seed);
        LogCapture lines = check.Log.StartCapture();
        try
        {
            GameSetup.Configure(check);
            check.Scenes.LoadNow(GameSetup.GameScene);
            check.StepFrames(5);
            foreach (LogEntry e in lines.Entries)
            {
                // A record that is set aside, repaired or refused names its file.
                bool aboutSaves = e.Message.Contains(saves, StringComparison.Ordinal) || e.Message.Contains(".json", StringComparison.Ordinal);
                if (e.Level == LogLevel.Error || (e.Level == LogLevel.Warning && aboutSaves)) Fault($"reading the saves back: {e.Level}: {e.Message}");
            }
        }
        finally
        {
            lines.Dispose();
            check.Dispose();
        }
        foreach (string file in Directory.GetFiles(saves, "*.damaged-*"))
        {
            if (!damagedBefore.Contains(file)) Fault($"reading the saves back set {Path.GetFileName(file)} aside as damaged");
        }
        Say($"save files: {files} records read back");
    }
}
