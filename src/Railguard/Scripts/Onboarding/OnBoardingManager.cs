using System;
using System.Collections;
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Walks a first-time player through the hint boards during play: one board at a time, the first a
/// second after play starts, each closed by the player and followed by the next a few seconds later.
/// When the last has closed onboarding is saved as finished ("Onboard" step −1) and never shows again.
/// </summary>
/// <remarks>
/// Only the start and the end are saved: an onboarding cut short starts again from the saved step at
/// the next play. A missing board, or one without a <see cref="Board"/>, is skipped.
/// </remarks>
public sealed class OnBoardingManager : Behaviour
{
    /// <summary>The record in memory.</summary>
    public OnBoardData data = new();

    /// <summary>The save key.</summary>
    public string dataKey = "Onboard";

    /// <summary>The boards, in the order they are shown; each carries a <see cref="Board"/>.</summary>
    public List<GameObject?> boards = new();

    /// <summary>The board shown last.</summary>
    public GameObject? currentBoard;

    /// <summary>Game seconds from the start of play to the first board.</summary>
    public float firstDelay = 1f;

    /// <summary>Game seconds from closing a board to the next.</summary>
    public float nextDelay = 4f;

    /// <summary>The pending delay, if any.</summary>
    public Coroutine? DelayCor;

    private JsonDataManager? jsonDataManager;
    private MainMenu? mainMenu;
    private SavedRecord<OnBoardData>? record;

    /// <summary>The board of the current step.</summary>
    public GameObject? GetBoard => data.step >= 0 && data.step < boards.Count ? boards[data.step] : null;

    /// <summary>Whether onboarding has finished for good.</summary>
    public bool IsFinished => data.step < 0;

    /// <inheritdoc/>
    protected override void Start()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        mainMenu.OnStateChangedEVENT += OnPlay;
        Load();
        foreach (GameObject? board in boards)
        {
            if (!board.Exists()) continue;
            board!.GetComponent<Board>()?.Init(this);
            board.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnPlay;
    }

    /// <summary>When play starts and onboarding is not finished, shows the current step's board a moment later.</summary>
    public void OnPlay()
    {
        if (mainMenu is null || mainMenu.current != mainMenu.play || data.step < 0) return;
        StartDelay(firstDelay, () =>
        {
            if (data.step < 0 || data.step >= boards.Count) return;
            ShowFrom(data.step);
        });
    }

    /// <summary>Called by a board when it closes: the next board comes a few seconds later.</summary>
    public void NextBoard() => StartDelay(nextDelay, () => ShowFrom(data.step + 1));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> game seconds, unless a delay is already pending.</summary>
    public void StartDelay(float delay, Action callback)
    {
        if (DelayCor is not null) return;
        DelayCor = StartCoroutine(Delayed(delay, callback));
    }

    /// <summary>Waits <paramref name="delay"/> game seconds (standing still while the game is paused), then calls back.</summary>
    public IEnumerator Delayed(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        DelayCor = null;
        callback();
    }

    /// <summary>Reads the record, or saves a new one at step 0.</summary>
    public void Load() => data = Record.Load(jsonDataManager!);

    /// <summary>Writes the record.</summary>
    public void Save() => Record.Save(jsonDataManager!, data);

    private SavedRecord<OnBoardData> Record => record ??= new SavedRecord<OnBoardData>(dataKey, () => new OnBoardData())
    {
        Title = "tutorial progress",
        Check = d => d.step < -1 ? $"it holds the step {d.step}" : null,
    };

    // Shows the first usable board from index `from` on; past the last, onboarding is finished.
    private void ShowFrom(int from)
    {
        for (int i = from; i < boards.Count; i++)
        {
            GameObject? obj = boards[i];
            Board? board = obj.Exists() ? obj!.GetComponent<Board>() : null;
            if (board is null)
            {
                Log.Warning($"Onboarding board {i} is missing; skipping it.");
                continue;
            }
            data.step = i;
            currentBoard = obj;
            obj!.SetActive(true);
            board.Enter();
            return;
        }
        data.step = -1;
        Save();
        Log.Info("Max onboard reached!");
    }
}
