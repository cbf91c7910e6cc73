using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The menu's Runs page: the personal records, the best daily run of each date, and the run history newest
/// first; a run opens its story in a panel, with Watch when a replay of it is kept.
/// </summary>
public sealed class RunsPage : Behaviour
{
    /// <summary>Where the rows go (the scroll view's content).</summary>
    [RequiredField]
    public RectTransform list = null!;

    /// <summary>One row.</summary>
    [RequiredField]
    public Template rowTemplate = null!;

    /// <summary>The records at the top of the list.</summary>
    [RequiredField]
    public TextLabel recordsTMP = null!;

    /// <summary>The panel of a run's story.</summary>
    [RequiredField]
    public GameObject detailPanel = null!;

    /// <summary>The story in it.</summary>
    [RequiredField]
    public RunSummaryView detailView = null!;

    /// <summary>Plays the run's replay.</summary>
    [RequiredField]
    public Button watch_b = null!;

    /// <summary>Why a run cannot be watched, under the button.</summary>
    [RequiredField]
    public TextLabel watchNoteTMP = null!;

    /// <summary>The rows shown, newest first.</summary>
    public List<RunRowView> rows = new();

    /// <summary>Raised when Watch is pressed, with the run.</summary>
    public event Action<RunSummary>? OnWatchEVENT;

    private RunHistory? history;

    /// <summary>Color of a won run's row.</summary>
    public static readonly Color WinRow = Color.FromHex("#2E4A3A");

    /// <summary>Color of a lost run's row.</summary>
    public static readonly Color LoseRow = Color.FromHex("#4A2E34");

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // Another tab, or a run started: the run's story does not stay over them.
        if (detailPanel.Exists()) detailPanel.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        watch_b.onClick.AddListener(() =>
        {
            if (detailView.shown is { } run) Watch(run);
        });
        Refresh();
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>Builds the records and the rows again from the history.</summary>
    public void Refresh()
    {
        history ??= ServiceLocator.IsInitialised && ServiceLocator.service.Contains<RunHistory>() ? ServiceLocator.service.Get<RunHistory>() : null;
        if (history is null) return;
        recordsTMP.text = RecordsText(history.Records, Texts);
        foreach (RunRowView row in rows)
        {
            if (row.Exists()) Destroy(row.gameObject);
        }
        rows.Clear();
        foreach (RunSummary run in history.NewestFirst)
        {
            GameObject obj = Instantiate(rowTemplate, list.transform);
            RunRowView row = obj.GetComponent<RunRowView>()!;
            row.run = run;
            row.whatTMP.text = WhatText(run, Texts);
            row.howTMP.text = HowText(run, Texts);
            row.background.color = run.Won ? WinRow : LoseRow;
            RunSummary shown = run;
            row.button.onClick.AddListener(() => Open(shown));
            rows.Add(row);
        }
    }

    /// <summary>Opens the story of <paramref name="run"/>.</summary>
    public void Open(RunSummary run)
    {
        ArgumentNullException.ThrowIfNull(run);
        detailView.Show(run);
        string? why = ServiceLocator.service.Contains<JsonDataManager>()
            ? RunReplays.WhyNotWatchable(run, RunReplays.Folder(ServiceLocator.service.Get<JsonDataManager>()), Texts)
            : Texts.runs.noReplay;
        watch_b.interactable = why is null;
        watchNoteTMP.text = why ?? "";
        detailPanel.SetActive(true);
    }

    /// <summary>Plays the replay of <paramref name="run"/> in the window; a file that cannot be played says why under the button.</summary>
    public void Watch(RunSummary run)
    {
        ArgumentNullException.ThrowIfNull(run);
        OnWatchEVENT?.Invoke(run);
        string folder = RunReplays.Folder(ServiceLocator.service.Get<JsonDataManager>());
        string? why = RunReplays.WhyNotWatchable(run, folder, Texts);
        if (why is null && !ServiceLocator.service.Contains<IReplayWatcher>()) why = Texts.runs.windowOnly;
        why ??= ServiceLocator.service.Get<IReplayWatcher>().Watch(System.IO.Path.Join(folder, run.replay));
        if (why is not null)
        {
            Log.Warning("Watch: " + why);
            watchNoteTMP.text = why;
        }
    }

    /// <summary>"12-31 14:05 · Level 3 Forest · Pistol" (and "· Daily").</summary>
    public static string WhatText(RunSummary run, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(texts);
        string date = run.date.Length >= 10 ? run.date[5..] : run.date;
        return texts.runs.what.Format(date, run.clock, run.level, run.theme, run.daily ? texts.runs.daily : "");
    }

    /// <summary>"WIN 3:42 · 42 kills" or "LOST room 2/3 · 17 kills", and under it "ASSIST 70 %" for a run played below full speed.</summary>
    public static string HowText(RunSummary run, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(texts);
        string how = run.Won
            ? texts.runs.won.Format(RunSummaryView.Duration(run.seconds), run.Kills)
            : texts.runs.lost.Format(run.causeRoom, run.roomsTotal, run.Kills);
        return run.Assisted ? texts.runs.assisted.Format(how, run.gameSpeed) : how;
    }

    /// <summary>The records block: highest level, most kills, best streak, fastest wins, best dailies.</summary>
    public static string RecordsText(PersonalRecords r, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(r);
        ArgumentNullException.ThrowIfNull(texts);
        if (r.HighestLevel == 0 && r.BestDaily.Count == 0) return texts.runs.noRuns;
        var sb = new StringBuilder();
        sb.Append(texts.runs.records.Format(r.HighestLevel, r.MostKills, r.LongestStreak));
        if (r.FastestWin.Count > 0)
        {
            sb.Append('\n').Append(texts.runs.fastestWins);
            int n = 0;
            foreach ((int level, float seconds) in r.FastestWin)
            {
                if (n++ == 6) break;
                sb.Append(' ').Append(texts.runs.fastestWin.Format(level, RunSummaryView.Duration(seconds)));
            }
        }
        if (r.BestDaily.Count > 0)
        {
            sb.Append('\n').Append(texts.runs.bestDaily);
            int shown = 0;
            var dates = new List<string>(r.BestDaily.Keys);
            for (int i = dates.Count - 1; i >= 0 && shown < 3; i--, shown++)
            {
                RunSummary d = r.BestDaily[dates[i]];
                sb.Append(' ').Append(d.Won ? texts.runs.dailyWon.Format(dates[i][5..], RunSummaryView.Duration(d.seconds)) : texts.runs.dailyLost.Format(dates[i][5..], d.causeRoom));
            }
        }
        return sb.ToString();
    }
}
