using Forgekit;
using Hearth;

namespace Railguard.Desktop;

/// <summary>
/// For the <c>--boss</c> option (smoke runs and screenshots of the boss room): once the weapon is taken,
/// ends rooms until the boss room of the run's theme comes, and takes the first card of each offer; in the
/// boss room the player steps out beside the train, where the boss can be seen going for it.
/// </summary>
public sealed class AutoBoss : IFrameSystem
{
    private float offerOpenFor;
    private bool steppedOut;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene || !ServiceLocator.service.Contains<LevelManager>()) return;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        if (menu.current is null || menu.current != menu.play) return;
        RoguelikeManager cards = ServiceLocator.service.Get<RoguelikeManager>();
        LevelManager level = ServiceLocator.service.Get<LevelManager>();
        if (cards.IsOfferOpen)
        {
            offerOpenFor += engine.Time.unscaledDeltaTime;
            if (offerOpenFor > 1.2f && cards.spawnedCards.Count > 0 && cards.spawnedCards[0].GetComponent<CardView>() is { } card) card.button.Press();
            return;
        }
        offerOpenFor = 0f;
        if (engine.Time.timeScale == 0f) return; // the weapon choice is still open
        if (level.currentRoom != Rooms.Boss && !level.IsLevelComplete)
        {
            level.IncrementWave();
            return;
        }
        if (steppedOut || level.currentRoom != Rooms.Boss) return;
        steppedOut = true;
        ServiceLocator.service.Get<Player>().transform.position = new System.Numerics.Vector3(3.5f, 0f, 3f);
    }
}
