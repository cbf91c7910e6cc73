using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--pick</c> option: once the run's weapon cards have flipped open (a second of real time
/// after they appear), takes the card of one kind, so screenshots can show the run with that gun.
/// </summary>
public sealed class AutoPick : IStaging
{
    private readonly GunType kind;
    private float openFor;
    private bool taken;

    /// <summary>Creates the step for <paramref name="kind"/>.</summary>
    public AutoPick(GunType kind) => this.kind = kind;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (taken) return;
        GunSelectionManager? choice = engine.FindObjectOfType<GunSelectionManager>(false);
        if (choice is null || !choice.IsOpen)
        {
            openFor = 0f;
            return;
        }
        openFor += engine.Time.unscaledDeltaTime;
        if (openFor < 1f) return;
        foreach (GameObject card in choice.spawnedItems)
        {
            GunCardView? view = card.Exists() ? card.GetComponent<GunCardView>() : null;
            if (view?.data is null || view.data.gunType != kind) continue;
            taken = true;
            GameMoment.Staged(engine, $"took the {kind} card.");
            view.button?.Press();
            return;
        }
    }
}
