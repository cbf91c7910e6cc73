using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--cards</c> and <c>--powerups</c> options (smoke runs and screenshots of the power-ups):
/// half a second into the run (once the weapon is taken), <c>--cards</c> opens a card offer; <c>--powerups</c> hands the run the Orbs
/// and AcidBall cards and throws a fan of ninja stars whenever none is out.
/// </summary>
public sealed class AutoPowerups : IStaging
{
    private readonly bool offer;
    private readonly bool powerups;
    private int framesInRun;

    /// <summary>Creates the step for the options given.</summary>
    public AutoPowerups(bool offer, bool powerups)
    {
        this.offer = offer;
        this.powerups = powerups;
    }

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (!GameMoment.InRun(engine) || GameMoment.Service<RoguelikeManager>() is not { } cards) return;
        if (framesInRun < 30 && engine.Time.timeScale == 0f) return; // the weapon choice is still open
        framesInRun++;
        if (framesInRun == 30)
        {
            if (powerups)
            {
                PowerupSeqManager sequence = GameMoment.Service<PowerupSeqManager>()!;
                sequence.Add(cards.GetCardSO(CardType.Orbs)!);
                sequence.Add(cards.GetCardSO(CardType.AcidBall)!);
                GameMoment.Staged(engine, "gave the run the Orbs and AcidBall cards.");
            }
            if (offer)
            {
                GameMoment.Staged(engine, "opened a card offer.");
                cards.LoadCards(3);
            }
        }
        if (powerups && framesInRun > 30 && !cards.IsOfferOpen) GameMoment.Service<NinjastarManager>()!.CreateNinjaStars();
    }
}
