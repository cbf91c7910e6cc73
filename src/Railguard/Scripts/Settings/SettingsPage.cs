using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The settings page: one panel over everything, opened from the menu's gear button and from the pause
/// panel alike. Its rows show the settings in use and change them at once (each change is saved and
/// applied); a notice says what a damaged settings file cost; "Reset to defaults" asks first.
/// </summary>
public sealed class SettingsPage : Behaviour
{
    private SettingsManager? settings;

    /// <summary>The page (hidden until opened).</summary>
    [RequiredField]
    public GameObject page = null!;

    /// <summary>Where the notice about a damaged settings file shows (hidden when there is none).</summary>
    public TextLabel? noticeTMP;

    /// <summary>The question before every setting goes back to its default.</summary>
    public GameObject? resetQuestion;

    /// <summary>What each row shows of the settings, run after every change.</summary>
    public readonly List<Action<GameSettings>> refreshers = new();

    /// <summary>The settings this page changes.</summary>
    public SettingsManager Settings => settings ??= ServiceLocator.service.Get<SettingsManager>();

    /// <summary>Whether the page is showing.</summary>
    public bool IsOpen => page.activeInHierarchy;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        Settings.Changed += Refresh;
        Refresh(Settings.Current);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (settings is not null) settings.Changed -= Refresh;
    }

    /// <summary>Shows the page with what is in use now.</summary>
    public void Open()
    {
        Refresh(Settings.Current);
        page.SetActive(true);
    }

    /// <summary>Hides the page (and its question).</summary>
    public void Close()
    {
        resetQuestion?.SetActive(false);
        page.SetActive(false);
    }

    /// <summary>Changes the settings (saved and applied at once).</summary>
    public void Change(Action<GameSettings> edit) => Settings.Change(edit);

    /// <summary>Asks before every setting goes back to its default.</summary>
    public void AskReset() => resetQuestion?.SetActive(true);

    /// <summary>The question's yes: every setting back to its default (the window stays where it is).</summary>
    public void ConfirmReset()
    {
        resetQuestion?.SetActive(false);
        Engine.Input.Bindings.ResetAll();
        Settings.ResetToDefaults();
    }

    /// <summary>The question's no.</summary>
    public void KeepSettings() => resetQuestion?.SetActive(false);

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    private void Refresh(GameSettings s)
    {
        for (int i = 0; i < refreshers.Count; i++) refreshers[i](s);
        if (noticeTMP is null) return;
        string? notice = Settings.NoticeIn(Texts);
        noticeTMP.text = notice ?? string.Empty;
        noticeTMP.gameObject.SetActive(notice is not null);
    }
}
