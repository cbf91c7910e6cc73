/*
 * Assembles the settings page on a canvas of its own, plus one object that carries the components
 * behind it: SettingsEffects, SettingsPage and Rebinder. Build makes the box, the scrolling list
 * and the question panels, hands their parts to those components, and then fills the list through
 * Rows, where most rows get a getter and a setter over the settings. Buttons are wired here as
 * listeners that call the page or the rebinder. The menu's toggles row, the shared mute buttons,
 * the pause panel's button and the two result layouts are taken from the game context, so they
 * have to exist first.
 */
using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The player's settings in the game scene: the component that applies them, and the settings page over
/// everything, opened from the menu's gear button and the pause panel's SETTINGS button.
/// </summary>
public static class SettingsBuilder
{
    /// <summary>Draw order of the page's canvas: over the screens and the run, under the back-key hint and the save notice.</summary>
    public const int PageOrder = 40;

    /// <summary>What <c>--tab</c> takes to open the settings page (for its screenshots).</summary>
    public const string TabName = "Settings";

    /// <summary>The page's object name.</summary>
    public const string PageName = "SettingsPage";

    /// <summary>Adds the settings object and the page. Runs after the menu and the pause panel, whose buttons open the page.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        // The components live on this object and not under the panel, so hiding the panel's root
        // leaves them active.
        var root = new GameObject("Settings");
        SettingsEffects effects = root.AddComponent<SettingsEffects>();
        effects.lowShakeScale = game.Content.Get<CameraContent>().lowShakeScale;
        game.Share(effects);

        Canvas canvas = UIBuild.Canvas("SettingsCanvas", PageOrder);
        // The page grows with the interface scale while its width and a few rows of its list still fit.
        canvas.minimumSize = new Vector2(540f, 720f);
        // The box is 524 wide upright and 760 in landscape, so the two minimum widths, 540 and
        // 800, leave 16 and 40 units beside it. Widen a box and its minimum together.
        canvas.landscapeMinimumSize = new Vector2(800f, 580f);
        ModalPanel panel = ModalPanel.Build(canvas.transform, PageName, texts.settings.title, new Vector2(516f, 900f), 40f, closeButton: true);
        RectTransform box = panel.Box;
        box.GetComponent<Image>()!.sprite = null; // a tall box: the rounded picture's corners would grow with it
        // The anchors span the canvas from bottom to top, so the height becomes the canvas height
        // less 36: on a canvas 720 high the box is 684. The 900 passed to ModalPanel.Build no
        // longer decides it.
        box.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(524f, -36f));
        UIBuild.Landscape(box, new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, -36f)));

        SettingsPage page = root.AddComponent<SettingsPage>();
        page.page = panel.Root;
        page.noticeTMP = UIBuild.Label(UIBuild.Element(box.transform, "Notice", Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -112f), new Vector2(-40f, 44f)), "", 19f, Color.FromHex("#FFB38A"));
        // Hiding the notice moves nothing else, because the list's top edge is fixed below this
        // strip whether it shows or not.
        page.noticeTMP.gameObject.SetActive(false);

        // Stretched over the box, 270 shorter and shifted down by 15. With a centred pivot that
        // leaves 135 + 15 = 150 free above for the title and notice, and 135 - 15 = 120 below,
        // where the reset button reaches up to 24 + 64 = 88.
        RectTransform list = UIBuild.Element(box.transform, "SettingsList", Vector2.Zero)
            .Set(Vector2.Zero, Vector2.One, new Vector2(0f, -15f), new Vector2(-20f, -270f));
        // Alpha is 1 of 255, so the picture is all but invisible. Its raycast target stays on,
        // unlike the decorative icon's, so the gaps between rows can take the pointer too.
        UIBuild.Image(list, Color.FromHex("#00000001"));
        list.gameObject.AddComponent<RectMask>();
        // Pinned to the list's top edge with its pivot there, so the content grows downwards as
        // rows are added. It starts with no height; the fitter takes that from the column.
        RectTransform content = UIBuild.Element(list.transform, "Content", Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.gameObject.AddComponent<ContentSizeFitter>();
        ScrollRect scroll = list.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        MenuPages.Column(content, 8f);

        RectTransform resetRt = UIBuild.Anchored(box.transform, "ResetSettingsButton", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(320f, 64f), new Vector2(0.5f, 0f));
        Button reset = UIBuild.Button(resetRt, UiPalette.ButtonAlt, texts.settings.resetAll, 26f);
        // A press only asks. ConfirmReset hangs on the yes button of the question built next.
        reset.onClick.AddListener(page.AskReset);
        page.resetQuestion = ResetQuestion(canvas.transform, page, texts);

        Rebinder rebinder = root.AddComponent<Rebinder>();
        rebinder.page = page;
        BuildRebindPanels(canvas.transform, rebinder, texts);

        // The rows come after the page and the rebinder, since both are passed into them.
        Rows(new SettingsRows(content.transform, page, texts), game, page, rebinder, texts);

        panel.Scope.layer = FocusLayers.Panel;
        Button close = panel.Close!;
        // Drops whatever ModalPanel attached to its close button, so that a press runs page.Close
        // alone. The button exists because the panel was built with closeButton set.
        close.onClick.RemoveAllListeners();
        close.onClick.AddListener(page.Close);
        // Back presses the button instead of calling page.Close, so both ways out follow the same
        // path.
        panel.Scope.onBack = () =>
        {
            close.Press();
            return true;
        };

        OpenButtons(game, page);
        MarkAssists(game.StateMachine.menuData.w_layout);
        MarkAssists(game.StateMachine.menuData.l_layout);
        game.Share(page);
    }

    /// <summary>Every row of the page, in order. A new setting is one line here (and its field in <see cref="GameSettings"/>).</summary>
    private static void Rows(SettingsRows rows, GameSceneContext game, SettingsPage page, Rebinder rebinder, TextsContent texts)
    {
        rows.Header("SOUND", texts.settings.sound);
        rows.Slider("MasterVolume", texts.settings.masterVolume, s => s.masterVolume, (s, v) => s.masterVolume = v);
        rows.Slider("MusicVolume", texts.settings.musicVolume, s => s.musicVolume, (s, v) => s.musicVolume = v);
        rows.Slider("EffectsVolume", texts.settings.effectsVolume, s => s.effectsVolume, (s, v) => s.effectsVolume = v);
        // A mute row gets no getter or setter. It is handed the shared button that already owns
        // this switch, so the on or off state is not read from the settings here.
        rows.Mute("SoundEffects", texts.settings.soundEffects, game.Get<PresistantButton>(PresistantButton.SoundKey));
        rows.Mute("Music", texts.settings.music, game.Get<PresistantButton>(PresistantButton.MusicKey));
        rows.Toggle("QuietWhenTheWindowIsInTheBackground", texts.settings.quietInBackground, s => s.quietInBackground, (s, v) => s.quietInBackground = v);

        rows.Header("DISPLAY", texts.settings.display);
        // The picked index is cast straight to the enum, so the captions must stand in the order
        // of the enum's numbers, counted from 0 without gaps: the second caption, index 1, stores
        // (WindowMode)1. The other enum rows below follow the same rule.
        rows.Choice("Window", texts.settings.window, new[] { texts.settings.windowed, texts.settings.borderless }, s => (int)s.windowMode, (s, i) => s.windowMode = (WindowMode)i);
        rows.Toggle("Vsync", texts.settings.vsync, s => s.vsync, (s, v) => s.vsync = v);
        // Captions and values come from the same array, so one index serves both, and a cap added
        // to FrameCaps appears here by itself. A cap of 0 reads as no cap. IndexOf gives -1 for a
        // stored cap that is not in the array.
        rows.Choice("FrameCap", texts.settings.frameCap, Names(GameSettings.FrameCaps, v => v == 0 ? texts.settings.noFrameCap : v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            s => Array.IndexOf(GameSettings.FrameCaps, s.frameCap), (s, i) => s.frameCap = GameSettings.FrameCaps[i]);
        rows.Choice("InterfaceScaleEachScreenAsFarAsItFits", texts.settings.interfaceScale, Names(GameSettings.InterfaceScales, v => v == 0 ? texts.settings.autoScale : texts.settings.scale.Format(v)),
            s => Array.IndexOf(GameSettings.InterfaceScales, s.interfaceScale), (s, i) => s.interfaceScale = GameSettings.InterfaceScales[i]);

        rows.Header("FEELANDACCESSIBILITY", texts.settings.feel);
        rows.Choice("ScreenShake", texts.settings.screenShake, new[] { texts.settings.off, texts.settings.low, texts.settings.full }, s => (int)s.shake, (s, i) => s.shake = (ShakeLevel)i);
        // Index 0 is full here but off in the shake row above; each list follows its own enum, so
        // do not align them.
        rows.Choice("Flashes", texts.settings.flashes, new[] { texts.settings.full, texts.settings.reduced }, s => (int)s.flashes, (s, i) => s.flashes = (FlashLevel)i);
        rows.Toggle("DamageNumbers", texts.settings.damageNumbers, s => s.damageNumbers, (s, v) => s.damageNumbers = v);
        rows.Choice("ColourBlindMode", texts.settings.colorBlind, new[] { texts.settings.off, texts.settings.deuteranopia, texts.settings.protanopia, texts.settings.tritanopia }, s => (int)s.colorBlind, (s, i) => s.colorBlind = (ColorBlindMode)i);
        rows.Toggle("HighContrastText", texts.settings.highContrastText, s => s.highContrastText, (s, v) => s.highContrastText = v);
        // The last two arguments bound this slider to 50 and 100; the volume sliders rely on the
        // method's defaults.
        rows.Slider("GameSpeedAnAssistTheResultShowsIt", texts.settings.gameSpeed, s => s.gameSpeed, (s, v) => s.gameSpeed = v, 50, 100);
        rows.Toggle("PauseWhenTheWindowLosesFocus", texts.settings.pauseOnFocusLoss, s => s.pauseOnFocusLoss, (s, v) => s.pauseOnFocusLoss = v);
        rows.Choice("DifficultyFromTheNextRun", texts.settings.difficulty, new[] { texts.settings.relaxed, texts.settings.normal, texts.settings.hard }, s => (int)s.difficulty, (s, i) => s.difficulty = (Difficulty)i);
        rows.Toggle("RecordRunsAsReplaysLast20Kept", texts.settings.recordReplays, s => s.recordReplays, (s, v) => s.recordReplays = v);

        rows.Header("CONTROLSKEYBOARDPAD", texts.settings.controls);
        // One row for each action in ControlsSync.Rebindable, in that order, so a new rebindable
        // action needs no line here.
        foreach (InputAction action in ControlsSync.Rebindable) rows.Binding(action, rebinder);
        rows.Mute("PadRumbleVibration", texts.settings.padRumble, game.Get<PresistantButton>(PresistantButton.VibrationKey));
        rows.Action("EveryKeyAndButtonAsItCame", texts.settings.resetControlsRow, texts.settings.resetControls, () =>
        {
            // The bindings are held twice, live in the engine's input and in the player's
            // settings. Resetting only one would leave the two disagreeing.
            page.Engine.Input.Bindings.ResetAll();
            page.Settings.ResetControls();
        });
    }

    /// <summary>
    /// Makes one caption for each value, keeping length and order, so a choice's index points at
    /// the same entry in both arrays. With the frame cap's callback, { 0, 60 } gives the no-cap
    /// text and "60"; an empty array gives an empty one.
    /// </summary>
    private static string[] Names(int[] values, Func<int, string> name)
    {
        var names = new string[values.Length];
        for (int i = 0; i < values.Length; i++) names[i] = name(values[i]);
        return names;
    }

    /// <summary>
    /// Builds the confirmation for resetting and returns its root, which Build gives to the page as
    /// resetQuestion. The question sits on a higher focus layer than the settings panel it covers.
    /// </summary>
    private static GameObject ResetQuestion(Transform canvas, SettingsPage page, TextsContent texts)
    {
        ModalPanel question = ModalPanel.Build(canvas, "ResetSettingsConfirm", texts.settings.resetQuestion, new Vector2(440f, 330f), 36f);
        UIBuild.Label(UIBuild.Anchored(question.Box.transform, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(380f, 80f)),
            texts.settings.resetMessage, 24f, UiPalette.Text);
        Button yes = UIBuild.Button(UIBuild.Anchored(question.Box.transform, "ResetSettingsYesButton", new Vector2(0.5f, 0f), new Vector2(-100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.ButtonAlt, texts.settings.reset, 30f);
        Button no = UIBuild.Button(UIBuild.Anchored(question.Box.transform, "ResetSettingsNoButton", new Vector2(0.5f, 0f), new Vector2(100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.Button, texts.settings.keep, 30f);
        yes.onClick.AddListener(page.ConfirmReset);
        no.onClick.AddListener(page.KeepSettings);
        question.Scope.layer = FocusLayers.Question;
        // Focus starts on the harmless answer and back presses it too, so a hasty confirm or back
        // keeps the settings.
        question.Scope.firstSelected = no;
        question.Scope.onBack = () =>
        {
            no.Press();
            return true;
        };
        return question.Root;
    }

    /// <summary>
    /// Builds the two panels the rebinder works with: one that waits for a key, and one that asks
    /// what to do when the key is taken. Their message labels start empty and are handed to the
    /// rebinder along with the panel roots, so the wording comes from there.
    /// </summary>
    private static void BuildRebindPanels(Transform canvas, Rebinder rebinder, TextsContent texts)
    {
        ModalPanel capture = ModalPanel.Build(canvas, "RebindCapture", texts.settings.rebind, new Vector2(440f, 300f), 36f);
        rebinder.captureOverlay = capture.Root;
        rebinder.capturePromptTMP = UIBuild.Label(UIBuild.Anchored(capture.Box.transform, "Prompt", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(400f, 120f)),
            "", 26f, UiPalette.Text);
        Button cancel = UIBuild.Button(UIBuild.Anchored(capture.Box.transform, "RebindCancelButton", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(200f, 64f), new Vector2(0.5f, 0f)),
            UiPalette.Button, texts.settings.cancel, 28f);
        cancel.onClick.AddListener(rebinder.Cancel);
        // Every key is the answer here, so the keys move no focus; back (Escape) cancels.
        capture.Scope.layer = FocusLayers.Question + 1;
        capture.Scope.navigable = false;
        capture.Scope.onBack = () =>
        {
            rebinder.Cancel();
            return true;
        };

        ModalPanel conflict = ModalPanel.Build(canvas, "RebindConflict", texts.settings.keyTaken, new Vector2(460f, 330f), 36f);
        rebinder.conflictQuestion = conflict.Root;
        rebinder.conflictTMP = UIBuild.Label(UIBuild.Anchored(conflict.Box.transform, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(420f, 90f)),
            "", 24f, UiPalette.Text);
        Button swap = UIBuild.Button(UIBuild.Anchored(conflict.Box.transform, "RebindSwapButton", new Vector2(0.5f, 0f), new Vector2(-100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.ButtonAlt, texts.settings.swap, 30f);
        Button keep = UIBuild.Button(UIBuild.Anchored(conflict.Box.transform, "RebindKeepButton", new Vector2(0.5f, 0f), new Vector2(100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.Button, texts.settings.cancel, 30f);
        swap.onClick.AddListener(rebinder.Swap);
        // The button captioned as cancel runs KeepBoth here, not Cancel as in the capture panel.
        keep.onClick.AddListener(rebinder.KeepBoth);
        // Same layer as the capture panel, one above the reset question.
        conflict.Scope.layer = FocusLayers.Question + 1;
        // Swapping changes another action's key as well, so it takes a deliberate move: focus
        // starts on keep, and back presses keep.
        conflict.Scope.firstSelected = keep;
        conflict.Scope.onBack = () =>
        {
            keep.Press();
            return true;
        };
    }

    // A line above the gems of a result screen, shown when the run was slowed.
    private static void MarkAssists(GameObject screen)
    {
        // The mark goes inside the screen's box when there is one, otherwise on the screen itself,
        // so a screen without a child named "Box" still gets it.
        Transform box = screen.transform.Find("Box") ?? screen.transform;
        TextLabel label = UIBuild.Label(UIBuild.Anchored(box, "AssistMark", new Vector2(0.5f, 0f), new Vector2(0f, 184f), new Vector2(440f, 30f), new Vector2(0.5f, 0f)),
            "", 21f, Color.FromHex("#F2C94C"));
        // The component sits on the screen while its label sits in the box; the label stays empty
        // until it is given a text.
        AssistMark mark = screen.AddComponent<AssistMark>();
        mark.markTMP = label;
    }

    // The gear beside the menu's sound toggles, and SETTINGS on the pause panel.
    private static void OpenButtons(GameSceneContext game, SettingsPage page)
    {
        RectTransform toggles = game.Get<RectTransform>(MenuBuilder.TogglesRow);
        RectTransform gearRt = UIBuild.Element(toggles.transform, "SettingsButton", new Vector2(84f, 84f));
        Button gear = UIBuild.Button(gearRt, UiPalette.Button);
        RectTransform icon = UIBuild.Element(gearRt.transform, "Icon", Vector2.Zero).Stretch(16f);
        UIBuild.Image(icon, Color.white, Sprite.Icon(Icons.Gear)).raycastTarget = false;
        gear.onClick.AddListener(page.Open);

        Button pauseSettings = game.Get<Button>(PauseMenuBuilder.SettingsButtonName);
        // The same handler as the gear, so page.Open has to work from the menu as well as over a
        // paused run.
        pauseSettings.onClick.AddListener(page.Open);
    }
}
