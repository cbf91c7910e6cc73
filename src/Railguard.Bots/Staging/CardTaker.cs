using Hearth;
using Hearth.UI;

namespace Railguard.Bots.Staging;

/// <summary>
/// Takes the first card of each offer once the cards have been dealt out for a while (real time, as the offer
/// holds game time), by tapping it through the staged input.
/// </summary>
internal sealed class CardTaker
{
    private readonly StagedInput input;
    private readonly float after;
    private float openFor;

    /// <summary>Taps a card through <paramref name="input"/> once an offer has been open <paramref name="afterSeconds"/>.</summary>
    public CardTaker(StagedInput input, float afterSeconds)
    {
        this.input = input;
        after = afterSeconds;
    }

    /// <summary>One frame; true while an offer is open.</summary>
    public bool Step(Engine engine)
    {
        RoguelikeManager? cards = GameMoment.Service<RoguelikeManager>();
        if (cards is null || !cards.IsOfferOpen)
        {
            openFor = 0f;
            return false;
        }
        if (cards.spawnedCards.Count == 0) return true;
        openFor += engine.Time.unscaledDeltaTime;
        if (openFor < after) return true;
        openFor = 0f;
        if (cards.spawnedCards[0].GetComponent<CardView>()?.button.GetComponent<RectTransform>() is { } rect)
        {
            GameMoment.Staged(engine, "tapped the offer's first card.");
            input.Tap(rect.screenPosition);
        }
        return true;
    }
}
