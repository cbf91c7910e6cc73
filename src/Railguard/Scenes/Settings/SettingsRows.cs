using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// Makes the rows of the settings page, one call a row, each showing the settings in use after every change:
/// <code>
/// rows.Header("Feel", texts.settings.feel);
/// rows.Choice("ScreenShake", texts.settings.screenShake, new[] { texts.settings.off, texts.settings.low, texts.settings.full }, s =&gt; (int)s.shake, (s, i) =&gt; s.shake = (ShakeLevel)i);
/// rows.Slider("MusicVolume", texts.settings.musicVolume, s =&gt; s.musicVolume, (s, v) =&gt; s.musicVolume = v);
/// </code>
/// A row is named by its first argument, whatever the language of its label (its control: the name and the kind,
/// "ScreenShakeChoice").
/// </summary>
public sealed class SettingsRows
{
    /// <summary>Height of a row, canvas units.</summary>
    public const float RowHeight = 62f;

    /// <summary>Width of a row's control at its right end.</summary>
    public const float ControlWidth = 210f;

    private static readonly Color RowColor = Color.FromHex("#1E2A3C");
    private static readonly Color OnColor = Color.FromHex("#3FA35A");
    private static readonly Color OffColor = Color.FromHex("#56647A");
    private static readonly Color LabelColor = Color.FromHex("#E4EAF2");

    private readonly Transform column;
    private readonly SettingsPage page;
    private readonly TextsContent texts;

    /// <summary>Rows go into <paramref name="column"/> (a vertical layout), and change the settings of <paramref name="page"/>; their own words come from <paramref name="texts"/>.</summary>
    public SettingsRows(Transform column, SettingsPage page, TextsContent texts)
    {
        this.column = column;
        this.page = page;
        this.texts = texts;
    }

    /// <summary>A group's heading.</summary>
    public void Header(string name, string text)
    {
        RectTransform row = UIBuild.Element(column, Name(name) + "Header", new Vector2(0f, 48f));
        UIBuild.Label(UIBuild.Element(row.transform, "Label", Vector2.Zero).Stretch(), text, 24f, Color.FromHex("#F2C94C"), TextAnchor.LowerLeft).bold = true;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; arrows and the d-pad step it by <paramref name="step"/>, and it can be dragged.</summary>
    public Slider Slider(string name, string label, Func<GameSettings, int> get, Action<GameSettings, int> set, int min = 0, int max = 100, int step = 5, string suffix = " %")
    {
        RectTransform row = Row(name, label);
        RectTransform track = UIBuild.Anchored(row.transform, Name(name) + "Slider", new Vector2(1f, 0.5f), new Vector2(-74f, 0f), new Vector2(ControlWidth - 74f, 34f), new Vector2(1f, 0.5f));
        UIBuild.Image(track, Color.FromHex("#0E141C"), Sprite.Icon(VectorPicture.RoundedRectangle));
        // The slider before the button: a press along the track is the slider's (the button is there for the focus).
        Slider slider = track.gameObject.AddComponent<Slider>();
        track.gameObject.AddComponent<Button>();
        RectTransform fillRt = UIBuild.Element(track.transform, "Fill", Vector2.Zero).Stretch(4f);
        Image fill = UIBuild.Image(fillRt, Color.FromHex("#4FC3F7"));
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        TextLabel value = UIBuild.Label(UIBuild.Anchored(row.transform, "Value", new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(68f, 40f), new Vector2(1f, 0.5f)), "", 22f, LabelColor, TextAnchor.MiddleRight);
        slider.minValue = min;
        slider.maxValue = max;
        slider.step = step;
        slider.fill = fill;
        slider.onValueChanged.AddListener(v => page.Change(s => set(s, (int)MathF.Round(v))));
        page.refreshers.Add(s =>
        {
            slider.SetWithoutNotify(get(s));
            value.SetNumber(get(s), suffix: suffix);
        });
        return slider;
    }

    /// <summary>On or off; a click (or left and right) flips it.</summary>
    public Button Toggle(string name, string label, Func<GameSettings, bool> get, Action<GameSettings, bool> set)
    {
        (Button button, TextLabel caption, Image face) = Control(name, label, "Toggle");
        button.onClick.AddListener(() => page.Change(s => set(s, !get(s))));
        button.gameObject.AddComponent<StepButton>().onStep = _ => page.Change(s => set(s, !get(s)));
        page.refreshers.Add(s => ShowOnOff(caption, face, get(s)));
        return button;
    }

    /// <summary>One of <paramref name="names"/>; a click takes the next, left and right step through them.</summary>
    public Button Choice(string name, string label, string[] names, Func<GameSettings, int> index, Action<GameSettings, int> setIndex)
    {
        (Button button, TextLabel caption, _) = Control(name, label, "Choice");
        int Step(int from, int by) => ((from + by) % names.Length + names.Length) % names.Length;
        button.onClick.AddListener(() => page.Change(s => setIndex(s, Step(Math.Max(0, index(s)), 1))));
        button.gameObject.AddComponent<StepButton>().onStep = by => page.Change(s => setIndex(s, Step(Math.Max(0, index(s)), by)));
        page.refreshers.Add(s =>
        {
            int i = index(s);
            caption.text = texts.settings.choice.Format(i >= 0 && i < names.Length ? names[i] : "?");
        });
        return button;
    }

    /// <summary>One of the menu's on/off toggles (kept in the key-value settings): this row presses the same toggle.</summary>
    public Button Mute(string name, string label, PresistantButton toggle)
    {
        (Button button, TextLabel caption, Image face) = Control(name, label, "Toggle");
        void Show() => ShowOnOff(caption, face, toggle.GetIndex() == 0);
        void Flip()
        {
            toggle.button?.onClick.Invoke();
            Show();
        }
        button.onClick.AddListener(Flip);
        button.gameObject.AddComponent<StepButton>().onStep = _ => Flip();
        page.refreshers.Add(_ => Show());
        return button;
    }

    /// <summary>An action's key and pad button, each a button that waits for the new one.</summary>
    public void Binding(InputAction action, Rebinder rebinder)
    {
        string name = ControlsSync.NameOf(action);
        RectTransform row = Row(name, ControlsSync.Label(action, texts));
        Button key = BindingButton(row, Name(name) + "Key", -ControlWidth / 2f - 6f, () => rebinder.Begin(action, pad: false), out TextLabel keyCaption);
        Button pad = BindingButton(row, Name(name) + "Pad", 0f, () => rebinder.Begin(action, pad: true), out TextLabel padCaption);
        page.refreshers.Add(_ =>
        {
            InputBindings table = page.Engine.Input.Bindings;
            keyCaption.text = KeyNames.Of(ControlsSync.Primary(table, action, pad: false));
            padCaption.text = KeyNames.Of(ControlsSync.Primary(table, action, pad: true));
        });
        _ = key;
        _ = pad;
    }

    /// <summary>A row with a button that does <paramref name="onClick"/>.</summary>
    public Button Action(string name, string label, string caption, Action onClick)
    {
        (Button button, TextLabel text, _) = Control(name, label, "Button");
        text.text = caption;
        button.onClick.AddListener(onClick);
        return button;
    }

    private RectTransform Row(string name, string label)
    {
        RectTransform row = UIBuild.Element(column, Name(name) + "Row", new Vector2(0f, RowHeight));
        UIBuild.Image(row, RowColor, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform text = UIBuild.Element(row.transform, "Label", Vector2.Zero)
            .Set(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-ControlWidth / 2f + 2f, 0f), new Vector2(-ControlWidth - 28f, -4f));
        UIBuild.Label(text, label, 21f, LabelColor, TextAnchor.MiddleLeft);
        return row;
    }

    private (Button, TextLabel, Image) Control(string name, string label, string kind)
    {
        RectTransform row = Row(name, label);
        RectTransform rt = UIBuild.Anchored(row.transform, Name(name) + kind, new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(ControlWidth, RowHeight - 14f), new Vector2(1f, 0.5f));
        Button button = UIBuild.Button(rt, UiPalette.Button, "", 22f);
        return (button, rt.GetComponentInChildren<TextLabel>(includeInactive: true)!, rt.GetComponent<Image>()!);
    }

    private static Button BindingButton(RectTransform row, string name, float x, Action onClick, out TextLabel caption)
    {
        RectTransform rt = UIBuild.Anchored(row.transform, name, new Vector2(1f, 0.5f), new Vector2(x - 6f, 0f), new Vector2(ControlWidth / 2f - 6f, RowHeight - 14f), new Vector2(1f, 0.5f));
        Button button = UIBuild.Button(rt, Color.FromHex("#2F4463"), "", 19f);
        button.onClick.AddListener(onClick);
        caption = rt.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        return button;
    }

    private void ShowOnOff(TextLabel caption, Image face, bool on)
    {
        caption.text = on ? texts.settings.on : texts.settings.offCaption;
        face.color = on ? OnColor : OffColor;
    }

    private static string Name(string label)
    {
        var b = new System.Text.StringBuilder(label.Length);
        bool upper = true;
        foreach (char c in label)
        {
            if (!char.IsLetterOrDigit(c))
            {
                upper = true;
                continue;
            }
            b.Append(upper ? char.ToUpperInvariant(c) : c);
            upper = false;
        }
        return b.ToString();
    }
}
