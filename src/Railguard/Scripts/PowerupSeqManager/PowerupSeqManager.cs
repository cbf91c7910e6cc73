using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The cards the player has taken take turns: one entry per card kind, in the order of first pick, each
/// active in the dispatcher for the length of its turn, cycling for the rest of the run. Turns run on game
/// time, so they stand still while a card offer (or the pause panel) holds the game.
/// </summary>
public sealed class PowerupSeqManager : Behaviour
{
    /// <summary>The entries, in the order of first pick.</summary>
    public List<SequenceItem> sequence = new();

    /// <summary>Their views, in the same order.</summary>
    public List<SequenceItemView> sequenceView = new();

    /// <summary>The view template (carries a <see cref="SequenceItemView"/>).</summary>
    [RequiredField]
    public Template seqViewPrefab = null!;

    /// <summary>The bar that holds the views.</summary>
    [RequiredField]
    public RectTransform parent = null!;

    /// <summary>Index of the current entry.</summary>
    public int currIndex;

    /// <summary>The on-hit dispatcher (looked up).</summary>
    public PowerupDispatcherManager? powerupDispatcherManager;

    /// <summary>The card most recently made active in the dispatcher.</summary>
    public CardSO? lastCard;

    /// <summary>A card kind's turn is starting.</summary>
    public event Action<CardType>? OnSequenceItemChangedEVENT;

    /// <summary>The running sequence routine; none when it is not running.</summary>
    public Coroutine? sequenceCor;

    /// <summary>The entry at <see cref="currIndex"/>.</summary>
    public SequenceItem GetCurrentItem => sequence[currIndex];

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<PowerupSeqManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        powerupDispatcherManager = ServiceLocator.service.Get<PowerupDispatcherManager>();
        StartSequence();
    }

    /// <summary>Puts a taken card into the sequence; a kind already in it gets a longer turn.</summary>
    public void Add(CardSO cardSO)
    {
        SequenceItem? existing = GetSequenceItem(cardSO.CardType);
        if (existing is not null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Card ({0}): Already contains similar type!", cardSO.CardType));
            existing.cooldown += cardSO.increaseRate;
            GetSequenceView(cardSO.CardType)?.SetCooldown(existing.cooldown);
            return;
        }
        var item = new SequenceItem(cardSO);
        sequence.Add(item);
        (_, SequenceItemView view) = CreateSequenceItem();
        view.Init(cardSO.CardType, item);
        view.SetHighlight(false);
        sequenceView.Add(view);
    }

    /// <summary>The first entry of that kind, or none.</summary>
    public SequenceItem? GetSequenceItem(CardType cardType)
    {
        for (int i = 0; i < sequence.Count; i++)
        {
            if (sequence[i].CardType == cardType) return sequence[i];
        }
        return null;
    }

    /// <summary>The first view of that kind, or none.</summary>
    public SequenceItemView? GetSequenceView(CardType cardType)
    {
        for (int i = 0; i < sequenceView.Count; i++)
        {
            if (sequenceView[i].Exists() && sequenceView[i].cardType == cardType) return sequenceView[i];
        }
        return null;
    }

    /// <summary>Starts the sequence routine unless it runs.</summary>
    public void StartSequence()
    {
        if (sequenceCor is not null) return;
        sequenceCor = StartCoroutine(Sequnce());
    }

    /// <summary>Stops the sequence routine if it runs.</summary>
    public void StopSequence()
    {
        if (sequenceCor is null) return;
        StopCoroutine(sequenceCor);
        sequenceCor = null;
    }

    /// <summary>A new view inside the bar.</summary>
    public (GameObject obj, SequenceItemView view) CreateSequenceItem()
    {
        GameObject obj = Instantiate(seqViewPrefab, parent.transform);
        SequenceItemView view = obj.GetComponent<SequenceItemView>()
            ?? throw new InvalidOperationException("The sequence view template '" + seqViewPrefab.Name + "' has no SequenceItemView.");
        return (obj, view);
    }

    /// <summary>One step of a turn: fill the kind's view and keep its card active.</summary>
    public void ExecutePowerup(SequenceItem currentItem, float elapsed, CardSO cardSO)
    {
        SequenceItemView? view = GetSequenceView(currentItem.CardType);
        if (view is null) return;
        view.UpdateFill(elapsed, currentItem.cooldown);
        view.ShowTimeLeft(currentItem.cooldown - elapsed);
        powerupDispatcherManager?.AddPowerup(cardSO);
        lastCard = cardSO;
    }

    private IEnumerator Sequnce()
    {
        while (true)
        {
            if (sequence.Count == 0)
            {
                yield return null;
                continue;
            }
            SequenceItem item = GetCurrentItem;
            float start = Time.time;
            OnSequenceItemChangedEVENT?.Invoke(item.CardType);
            Highlight(item.CardType);
            ExecutePowerup(item, 0f, item.cardSO);
            bool waited = false;
            float elapsed = 0f;
            while (elapsed < item.cooldown)
            {
                yield return null;
                waited = true;
                elapsed = Time.time - start;
                ExecutePowerup(item, elapsed, item.cardSO);
            }
            GetSequenceView(item.CardType)?.SetCooldown(item.cooldown);
            currIndex = (currIndex + 1) % sequence.Count;
            if (lastCard is not null) powerupDispatcherManager?.RemovePowerup(lastCard);
            OnSequenceItemChangedEVENT?.Invoke(GetCurrentItem.CardType);
            // A turn that ended in the frame it started (no length at all) must still give the frame back,
            // or turns of nothing would spin here forever.
            if (!waited) yield return null;
        }
    }

    private void Highlight(CardType current)
    {
        for (int i = 0; i < sequenceView.Count; i++)
        {
            if (sequenceView[i].Exists()) sequenceView[i].SetHighlight(sequenceView[i].cardType == current);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        sequence.Clear();
        StopSequence();
    }
}
