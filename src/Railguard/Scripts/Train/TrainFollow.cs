using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The cargo on the wagon: one more chest model shown per chest collected in the room, all hidden again
/// when the next room is set up. The models are kept and reused room after room; a collect with no model
/// left is ignored.
/// </summary>
public sealed class TrainFollow : Behaviour
{
    /// <summary>The cargo models, hidden at start.</summary>
    public List<GameObject> chestObjects = new();

    /// <summary>The last shown model (−1: none).</summary>
    public int index = -1;

    /// <summary>The level manager (looked up).</summary>
    public LevelManager? levelManager;

    private bool subscribed;

    /// <inheritdoc/>
    protected override void Start()
    {
        levelManager = ServiceLocator.service.Contains<LevelManager>() ? ServiceLocator.service.Get<LevelManager>() : null;
        Subscribe();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Back from a hidden car: listen again (the first time, Start subscribes once the manager is known).
        if (levelManager is not null) Subscribe();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Unsubscribe();

    /// <inheritdoc/>
    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Shows the next cargo model, if there is one left.</summary>
    public void OnCollect()
    {
        if (index + 1 >= chestObjects.Count) return;
        index += 1;
        if (chestObjects[index].Exists()) chestObjects[index].SetActive(true);
    }

    /// <summary>Hides every cargo model for the next room.</summary>
    public void ResetChests()
    {
        index = -1;
        foreach (GameObject model in chestObjects)
        {
            if (model.Exists()) model.SetActive(false);
        }
    }

    private void Subscribe()
    {
        if (subscribed) return;
        Train.OnCollectChestEVENT += OnCollect;
        if (levelManager.Exists()) levelManager.OnWaveCompleteEVENT += ResetChests;
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        Train.OnCollectChestEVENT -= OnCollect;
        if (levelManager.Exists()) levelManager.OnWaveCompleteEVENT -= ResetChests;
        subscribed = false;
    }
}
