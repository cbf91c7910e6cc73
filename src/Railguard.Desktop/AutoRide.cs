using Forgekit;
using Hearth;

namespace Railguard.Desktop;

/// <summary>
/// For the <c>--ride</c> option (smoke runs and screenshots of a whole room): while a run is on, keeps the
/// player beside the locomotive, so the train rides at its boosted speed with the camera over it, and takes
/// the first card of every offer once the cards have flipped open. With <c>--hit</c> the train also takes
/// a small hit every second and a half of game time, to show the damage feedback.
/// </summary>
public sealed class AutoRide : IFrameSystem
{
    private const float Beside = 2.2f;
    private const float HitEvery = 1.5f;
    private const float HitDamage = 7f;

    private readonly bool hits;
    private float offerOpenFor;
    private float sinceHit;

    /// <summary>Creates the step; <paramref name="hits"/> adds the small hits.</summary>
    public AutoRide(bool hits) => this.hits = hits;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene || !ServiceLocator.service.Contains<Train>()) return;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        Train train = ServiceLocator.service.Get<Train>();
        if (menu.current is null || menu.current != menu.play || train.track is null) return;
        if (ServiceLocator.service.Contains<Player>())
        {
            Transform player = ServiceLocator.service.Get<Player>().transform;
            player.position = train.transform.position + train.transform.right * Beside;
        }
        TakeCard(engine);
        if (!hits) return;
        sinceHit += engine.Time.deltaTime;
        if (sinceHit < HitEvery) return;
        sinceHit = 0f;
        train.TakeDamage(HitDamage);
    }

    private void TakeCard(Engine engine)
    {
        RoguelikeManager? cards = ServiceLocator.service.Contains<RoguelikeManager>() ? ServiceLocator.service.Get<RoguelikeManager>() : null;
        if (cards is null || !cards.IsOfferOpen || cards.spawnedCards.Count == 0)
        {
            offerOpenFor = 0f;
            return;
        }
        offerOpenFor += engine.Time.unscaledDeltaTime;
        if (offerOpenFor < 1.5f) return;
        offerOpenFor = 0f;
        cards.spawnedCards[0].GetComponent<CardView>()?.button.Press();
    }
}
