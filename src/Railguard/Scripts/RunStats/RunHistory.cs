using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Keeps every finished run in the saved run history (the last <see cref="MaxRuns"/>), works out the
/// personal records each run sets, and announces the run with them once it is kept.
/// </summary>
public sealed class RunHistory : Behaviour
{
    /// <summary>How many runs the history keeps; older ones drop off.</summary>
    public const int MaxRuns = 100;

    /// <summary>The save key.</summary>
    public string historyKey = "RunHistory";

    /// <summary>The history, oldest first.</summary>
    public RunHistoryData data = new();

    /// <summary>The records the last kept run set.</summary>
    public List<string> lastRecords = new();

    /// <summary>Raised after a run is kept, with the records it set.</summary>
    public event Action<RunSummary, IReadOnlyList<string>>? OnRunRecordedEVENT;

    private JsonDataManager? store;
    private RunStats? stats;
    private SavedRecord<RunHistoryData>? record;

    /// <summary>The runs, newest first.</summary>
    public IEnumerable<RunSummary> NewestFirst
    {
        get
        {
            for (int i = data.runs.Count - 1; i >= 0; i--) yield return data.runs[i];
        }
    }

    /// <summary>The records over the history.</summary>
    public PersonalRecords Records => PersonalRecords.Of(data.runs);

    private SavedRecord<RunHistoryData> Record => record ??= new SavedRecord<RunHistoryData>(historyKey, () => new RunHistoryData())
    {
        Check = d => d.runs is null ? "it holds no run list" : null,
        Repair = (loaded, _) =>
        {
            loaded.runs ??= new List<RunSummary>();
            loaded.runs.RemoveAll(r => r is null);
            foreach (RunSummary r in loaded.runs)
            {
                r.kills ??= new List<KindCount>();
                r.cards ??= new List<CardType>();
                if (r.damage is null || r.damage.Length < 6) Array.Resize(ref r.damage, 6);
                r.date ??= "";
                r.clock ??= "";
                r.result ??= "";
                r.weapon ??= "";
                r.cause ??= "";
                r.replay ??= "";
            }
            if (loaded.runs.Count > MaxRuns) loaded.runs.RemoveRange(0, loaded.runs.Count - MaxRuns);
        },
        DamagedWarning = path => $"The run history {path} could not be read; it starts again empty.",
    };

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        store = ServiceLocator.service.Get<JsonDataManager>();
        Load();
        stats = ServiceLocator.service.Contains<RunStats>() ? ServiceLocator.service.Get<RunStats>() : null;
        if (stats is not null) stats.OnRunFinishedEVENT += Keep;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (stats is not null) stats.OnRunFinishedEVENT -= Keep;
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>Reads the history (a damaged file is set aside and the last good copy used, as for every record).</summary>
    public void Load() => data = Record.Load(store ??= ServiceLocator.service.Get<JsonDataManager>());

    /// <summary>Adds <paramref name="run"/>, drops the oldest past <see cref="MaxRuns"/>, saves, and announces it with the records it set.</summary>
    public void Keep(RunSummary run)
    {
        ArgumentNullException.ThrowIfNull(run);
        lastRecords = PersonalRecords.Of(data.runs).Beaten(run, Texts);
        data.runs.Add(run);
        if (data.runs.Count > MaxRuns) data.runs.RemoveRange(0, data.runs.Count - MaxRuns);
        Record.Save(store ??= ServiceLocator.service.Get<JsonDataManager>(), data);
        if (lastRecords.Count > 0) Log.Info("New record: " + string.Join(", ", lastRecords));
        OnRunRecordedEVENT?.Invoke(run, lastRecords);
    }
}
