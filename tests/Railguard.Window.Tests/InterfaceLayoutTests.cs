using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Desktop;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Bots;

namespace Railguard.Window.Tests;

/// <summary>
/// Walks every screen of the game laid out for a window (the menu and each of its tabs, the clear-data question, settings,
/// the weapon choice, a room with its hint, the pause panel, the card offer, a boss fight, the win and the lose
/// screens) and checks each label shown against the font the game draws with: none smaller than the minimum
/// text size, none spilling out of its box or breaking a word, and no two controls a player can reach overlapping.
/// The game runs headless; the window is open only to measure text as the interface draws it.
/// </summary>
[Collection(nameof(GameArtTests))]
public sealed class InterfaceLayoutTests
{
    /// <summary>No text under this many pixels at the window sizes the game is laid out for.</summary>
    private const float MinimumText = 16f;

    private const float Frame = 1f / 60f;

    public sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute()
        {
            if (!VirtualDisplay.Available) Skip = VirtualDisplay.Missing;
        }
    }

    [WindowFact]
    public void Every_screen_at_four_sizes_and_after_turning_the_window_has_readable_labels_that_fit_and_controls_apart()
    {
        using VirtualDisplay display = VirtualDisplay.Open();
        using var host = new DesktopHost(HostOptions.Parse(Array.Empty<string>()));
        host.Open("layout test", withAudio: false);
        var faults = new List<string>();
        // (the window the screens are walked at, the shapes it had before: a live turn and back)
        (int W, int H, (int W, int H)[] Before)[] windows =
        {
            (540, 960, Array.Empty<(int, int)>()),
            (1280, 720, Array.Empty<(int, int)>()),
            (1920, 1080, Array.Empty<(int, int)>()),
            (2560, 1440, Array.Empty<(int, int)>()),
            (540, 960, new[] { (540, 960), (1280, 720) }),
            (1280, 720, new[] { (1280, 720), (540, 960) }),
        };
        foreach ((int w, int h, (int W, int H)[] before) in windows)
        {
            string name = before.Length == 0 ? $"{w}x{h}" : $"{w}x{h} after turning";
            WalkScreens(host, w, h, before, name, faults);
        }
        Assert.True(faults.Count == 0, $"{faults.Count} layout faults:\n" + string.Join("\n", faults));
    }

    [WindowFact]
    public void At_larger_interface_scales_every_screen_stays_whole_in_the_window_with_its_controls_apart()
    {
        using VirtualDisplay display = VirtualDisplay.Open();
        using var host = new DesktopHost(HostOptions.Parse(Array.Empty<string>()));
        host.Open("layout test", withAudio: false);
        var faults = new List<string>();
        // 200 % is held back to each canvas's least room in all four windows; 150 % is not, in some (the run at 1280x720)
        foreach (int scale in new[] { 150, 200 })
            foreach ((int w, int h) in new[] { (540, 960), (1280, 720), (1920, 1080), (2560, 1440) })
            {
                string window = $"{w}x{h} at {scale} %";
                try
                {
                    WalkScreens(host, w, h, Array.Empty<(int, int)>(), window, faults, interfaceScale: scale);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
                {
                    faults.Add($"{window}: the walk stopped: {e.Message}"); // a control it had to press could not be reached
                }
            }
        Assert.True(faults.Count == 0, $"{faults.Count} layout faults:\n" + string.Join("\n", faults));
    }

    [WindowFact]
    public void At_larger_interface_scales_the_menu_and_the_result_screens_draw_their_text_larger()
    {
        // (the label, the screen it is on) in the two windows the game opens at most often
        string[] labels = { "HomeScroll/Content/Title", "PlayButton/Label", "SkillsPanel/Title", "RunsTab/Caption", "Scroll/Content/Box/Title", "ContinueButton/Label" };
        foreach ((int w, int h) in new[] { (540, 960), (1280, 720) })
        {
            Dictionary<string, float> at100 = DrawnSizes(w, h, 100, labels);
            foreach (int scale in new[] { 150, 200 })
            {
                Dictionary<string, float> larger = DrawnSizes(w, h, scale, labels);
                foreach (string label in labels)
                    Assert.True(larger[label] >= at100[label] * 1.2f, $"{w}x{h} at {scale} %: '{label}' is drawn at {larger[label]:0.#} px, at 100 % {at100[label]:0.#} px");
            }
        }
    }

    // The drawn text size of each label (found by the end of its path) on the menu, its skills tab and the win screen.
    private static Dictionary<string, float> DrawnSizes(int w, int h, int interfaceScale, string[] labels)
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input, HeadlessEngine.NewFolder("sizes"), 7);
        Resize(engine, w, h);
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        ServiceLocator.service.Get<SettingsManager>().Change(s => s.interfaceScale = interfaceScale);
        engine.StepSeconds(0.5f, Frame);
        var sizes = new Dictionary<string, float>();
        void Measure()
        {
            engine.Step(Frame);
            var all = new List<TextLabel>();
            engine.FindObjectsOfType(all);
            foreach (TextLabel label in all)
            {
                if (!label.isActiveAndEnabled) continue;
                string path = Path(label.transform);
                foreach (string wanted in labels)
                    if (path.EndsWith(wanted, StringComparison.Ordinal) && !sizes.ContainsKey(wanted)) sizes[wanted] = label.fontSize * label.rectTransform.canvas!.scaleFactor;
            }
        }
        Measure();
        BotPlayer.Tap(engine, input, Named("SkillsTab").GetComponent<RectTransform>()!, Frame);
        engine.StepSeconds(1f, Frame);
        Measure();
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        menu.ChangeStateTo(menu.win!);
        engine.StepSeconds(1f, Frame);
        Measure();
        foreach (string wanted in labels) Assert.True(sizes.ContainsKey(wanted), $"{w}x{h} at {interfaceScale} %: no label '{wanted}' shown");
        return sizes;
    }

    private static void WalkScreens(DesktopHost host, int w, int h, (int W, int H)[] before, string window, List<string> faults, int interfaceScale = 100)
    {
        string folder = HeadlessEngine.NewFolder("layout");
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, 7);
        foreach ((int bw, int bh) in before) Resize(engine, bw, bh);
        Resize(engine, w, h);
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        if (interfaceScale != 100) ServiceLocator.service.Get<SettingsManager>().Change(s => s.interfaceScale = interfaceScale);
        engine.StepSeconds(0.5f, Frame);
        foreach ((int bw, int bh) in before)
        {
            Resize(engine, bw, bh);
            engine.StepFrames(2);
        }
        Resize(engine, w, h);
        engine.StepFrames(2);
        void Check(string screen) => CheckScreen(host, engine, $"{window}, {screen}", faults);
        void Tap(string name)
        {
            Button b = Named(name).GetComponent<Button>() ?? throw new InvalidOperationException($"'{name}' has no button.");
            RectTransform rt = b.GetComponent<RectTransform>()!;
            engine.Step(Frame);
            // A control in a scroll view is scrolled to first, as a player would.
            for (Transform? p = rt.transform.parent; p is not null; p = p.parent) p.gameObject.GetComponent<ScrollRect>()?.ScrollIntoView(rt);
            engine.Step(Frame);
            rt.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
            if (UISystem.Of(engine).Raycast((tl + br) * 0.5f) is { } top && !IsWithin(top.transform, b.transform))
                throw new InvalidOperationException($"'{name}' is under {Path(top.transform)}.");
            BotPlayer.Tap(engine, input, rt, Frame);
        }

        Check("menu");
        foreach (string tab in new[] { "Weapons", "Armor", "Skills", "Gifts", "Ranks" })
        {
            Tap(tab + "Tab");
            engine.StepSeconds(1.5f, Frame); // the page pops in, the skill cards spin in one after another
            Check(tab + " tab");
        }
        Tap("HomeTab");
        engine.StepSeconds(0.6f, Frame);
        Tap("ClearDataButton");
        engine.StepSeconds(0.4f, Frame);
        Check("clear-data question");
        Tap("KeepDataButton");
        engine.StepFrames(2);
        Tap("SettingsButton");
        engine.StepSeconds(0.6f, Frame);
        Check("settings");
        input.Tap(KeyCode.Escape); // back closes the page
        engine.StepSeconds(0.3f, Frame);
        if (GameObject.Find(Railguard.Scenes.SettingsBuilder.PageName) is not null) faults.Add($"{window}: the settings page did not close on back");

        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        BotPlayer.Tap(engine, input, menu.menuData.play_b!.GetComponent<RectTransform>()!, Frame);
        engine.StepSeconds(0.8f, Frame);
        Check("weapon choice");
        GunSelectionManager choice = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        BotPlayer.Tap(engine, input, choice.spawnedItems[0].GetComponent<GunCardView>()!.button!.GetComponent<RectTransform>()!, Frame);
        engine.StepSeconds(4f, Frame);
        Check("room with the first hint");

        Tap("PauseButton");
        engine.StepSeconds(0.4f, Frame);
        Check("pause");
        Tap("ResumeButton");
        engine.StepFrames(2);

        RoguelikeManager cards = ServiceLocator.service.Get<RoguelikeManager>();
        cards.LoadCards(3);
        engine.StepSeconds(1.5f, Frame);
        Check("card offer");
        BotPlayer.Tap(engine, input, cards.spawnedCards[0].GetComponent<RectTransform>()!, Frame);
        engine.StepSeconds(0.5f, Frame);

        ServiceLocator.service.Get<BossManager>().Init(Themes.Forest);
        engine.StepSeconds(1f, Frame);
        Check("boss fight");

        menu.ChangeStateTo(menu.win!);
        engine.StepSeconds(1f, Frame);
        Check("win");
        menu.ChangeStateTo(menu.lose!);
        engine.StepSeconds(1f, Frame);
        Check("lose");

        // The run just lost is in the history now.
        Tap("ContinueButton");
        engine.StepSeconds(1f, Frame);
        Tap("RunsTab");
        engine.StepSeconds(1f, Frame);
        Check("Runs tab");
        if (EngineObject.FindObjectOfType<RunRowView>() is null) faults.Add($"{window}: the Runs tab shows no run after one was lost");
    }

    private static void Resize(Engine engine, int w, int h)
    {
        engine.Screen.width = w;
        engine.Screen.height = h;
    }

    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    private static void CheckScreen(DesktopHost host, Engine engine, string screen, List<string> faults)
    {
        engine.Step(Frame);
        UISystem ui = UISystem.Of(engine);
        int w = engine.Screen.width, h = engine.Screen.height;
        var labels = new List<TextLabel>();
        engine.FindObjectsOfType(labels);
        int checkedLabels = 0;
        foreach (TextLabel label in labels)
        {
            if (!label.isActiveAndEnabled || label.Characters.IsEmpty || Alpha(label) < 0.05f) continue;
            RectTransform rt = label.rectTransform;
            Canvas? canvas = rt.canvas;
            if (canvas is null) continue;
            rt.GetScreenCorners(out Vector2 tl, out Vector2 tr, out _, out Vector2 bl);
            float bw = tr.X - tl.X, bh = bl.Y - tl.Y;
            if (tr.X < 0f || tl.X > w || bl.Y < 0f || tl.Y > h) continue; // scrolled or moved off the window
            checkedLabels++;
            string what = $"{screen}: '{Short(label.text)}' ({Path(label.transform)})";
            // Numbers floating over the world follow it off the window; everything else stays inside.
            if (!InScrollView(label.transform) && !Under(label.transform, "Popups") && (MathF.Min(tl.X, bl.X) < -1f || MathF.Max(tr.X, tl.X) > w + 1f || tl.Y < -1f || bl.Y > h + 1f))
                faults.Add($"{what} is cut off by the window's edge");
            if (OutOfScrollReach(rt, w, h) is { } reach) faults.Add($"{what} {reach}");
            // As laid out, before any pop or flip of the element.
            float laidOut = MathF.Max(label.fontSize * canvas.scaleFactor, ui.MinimumTextPixels);
            if (laidOut < MinimumText - 0.01f) faults.Add($"{what} is {laidOut:0.#} px, under {MinimumText} px");
            // Turned (mid-flip, edge-on): narrower on screen than laid out, so skipped.
            Rect r = rt.rect;
            if (MathF.Abs(tl.Y - tr.Y) > 0.5f || bw <= 1f || bh <= 1f || r.height <= 0f || MathF.Abs(bw / bh - r.width / r.height) > 0.02f * r.width / r.height) continue;
            float size = label.drawnSize;
            TextMeasure m = host.MeasureText(label.Characters, size, label.enableWordWrapping ? bw : 0f, label.bold);
            if (m.Width > bw + 1.5f) faults.Add($"{what} is {m.Width:0} px wide in a {bw:0} px box");
            if (m.Height > bh + 1.5f) faults.Add($"{what} is {m.Height:0} px tall ({m.Lines} lines) in a {bh:0} px box");
            if (m.BrokenWord) faults.Add($"{what} breaks a word to fit its {bw:0} px box");
        }
        if (checkedLabels == 0) faults.Add($"{screen}: no label shown at all");

        // Controls a player can reach: the topmost thing under their middle is the control or a part of it.
        var buttons = new List<Button>();
        engine.FindObjectsOfType(buttons);
        var reachable = new List<(Button Button, Vector2 Min, Vector2 Max)>();
        foreach (Button b in buttons)
        {
            if (!b.isActiveAndEnabled || !b.interactable || b.GetComponent<RectTransform>() is not { } rt) continue;
            rt.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
            Vector2 min = Vector2.Min(tl, br), max = Vector2.Max(tl, br);
            if (!InScrollView(b.transform) && b.isActiveAndEnabled && (min.X < -1f || min.Y < -1f || max.X > w + 1f || max.Y > h + 1f) && max.X > 0f && min.X < w && max.Y > 0f && min.Y < h)
                faults.Add($"{screen}: the control {Path(b.transform)} is cut off by the window's edge");
            if (OutOfScrollReach(rt, w, h) is { } reach) faults.Add($"{screen}: the control {Path(b.transform)} {reach}");
            // Only the part inside its scroll views' masks can be touched.
            for (Transform? p = b.transform.parent; p is not null; p = p.parent)
            {
                if (p.gameObject.GetComponent<RectMask>() is not { enabled: true } || p.gameObject.GetComponent<RectTransform>() is not { } mask) continue;
                mask.GetScreenCorners(out Vector2 mtl, out _, out Vector2 mbr, out _);
                min = Vector2.Max(min, Vector2.Min(mtl, mbr));
                max = Vector2.Min(max, Vector2.Max(mtl, mbr));
            }
            if (max.X - min.X < 2f || max.Y - min.Y < 2f || max.X < 0f || min.X > w || max.Y < 0f || min.Y > h) continue;
            GameObject? top = ui.Raycast((min + max) * 0.5f);
            if (top is null || !IsWithin(top.transform, b.transform)) continue;
            reachable.Add((b, min, max));
        }
        for (int i = 0; i < reachable.Count; i++)
        {
            for (int j = i + 1; j < reachable.Count; j++)
            {
                (Button a, Vector2 amin, Vector2 amax) = reachable[i];
                (Button b, Vector2 bmin, Vector2 bmax) = reachable[j];
                if (IsWithin(a.transform, b.transform) || IsWithin(b.transform, a.transform)) continue;
                float ox = MathF.Min(amax.X, bmax.X) - MathF.Max(amin.X, bmin.X), oy = MathF.Min(amax.Y, bmax.Y) - MathF.Max(amin.Y, bmin.Y);
                if (ox > 1f && oy > 1f) faults.Add($"{screen}: the controls {Path(a.transform)} and {Path(b.transform)} overlap by {ox:0}x{oy:0} px");
            }
        }
    }

    // The label's colour alpha through its canvas groups.
    private static float Alpha(TextLabel label)
    {
        float a = label.color.a;
        for (Transform? t = label.transform; t is not null; t = t.parent)
        {
            CanvasGroup? g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled)
            {
                a *= g.alpha;
                if (g.ignoreParentGroups) break;
            }
        }
        return a;
    }

    private static bool Under(Transform t, string name)
    {
        for (Transform? p = t.parent; p is not null; p = p.parent) if (p.gameObject.name == name) return true;
        return false;
    }

    // Content in a scroll view is in view only where scrolling can bring it: inside the view across the way it does not
    // scroll, inside the content along the way it does, and the view itself inside the window. Says what is wrong, or nothing.
    private static string? OutOfScrollReach(RectTransform rt, int w, int h)
    {
        for (Transform? p = rt.transform.parent; p is not null; p = p.parent)
        {
            if (p.gameObject.GetComponent<ScrollRect>() is not { enabled: true, content: { } content } scroll || p.gameObject.GetComponent<RectTransform>() is not { } view) continue;
            (Vector2 emin, Vector2 emax) = ScreenBox(rt);
            (Vector2 vmin, Vector2 vmax) = ScreenBox(view);
            (Vector2 cmin, Vector2 cmax) = ScreenBox(content);
            if (vmin.X < -1f || vmin.Y < -1f || vmax.X > w + 1f || vmax.Y > h + 1f) return $"is in the scroll view {Path(view.transform)}, which is cut off by the window's edge";
            (float lo, float hi) = scroll.horizontal ? (cmin.X, cmax.X) : (vmin.X, vmax.X);
            if (emin.X < lo - 1f || emax.X > hi + 1f) return $"sticks out sideways where {Path(view.transform)} cannot scroll to it";
            (lo, hi) = scroll.vertical ? (cmin.Y, cmax.Y) : (vmin.Y, vmax.Y);
            if (emin.Y < lo - 1f || emax.Y > hi + 1f) return $"lies past the end of what {Path(view.transform)} scrolls to";
            return null;
        }
        return null;
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rt)
    {
        rt.GetScreenCorners(out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl);
        return (Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl)), Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl)));
    }

    private static bool InScrollView(Transform t)
    {
        for (Transform? p = t.parent; p is not null; p = p.parent) if (p.gameObject.GetComponent<RectMask>() is { enabled: true }) return true;
        return false;
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (Transform? p = t; p is not null; p = p.parent) if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private static string Path(Transform t)
    {
        string path = t.gameObject.name;
        for (Transform? p = t.parent; p is not null && p.parent is not null; p = p.parent) path = p.gameObject.name + "/" + path;
        return path;
    }

    private static string Short(string text) => text.Length > 40 ? text[..40] + "…" : text.Replace('\n', ' ');
}
