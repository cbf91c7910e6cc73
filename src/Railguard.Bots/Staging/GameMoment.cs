using Forgekit;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>Where the game is, as the stagings wait for it: the game scene's menu, a run under way, the weapon choice.</summary>
internal static class GameMoment
{
    /// <summary>The game scene's screens, once the scene is up; none before.</summary>
    public static MainMenu? Menu(Engine engine)
    {
        if (engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene || !ServiceLocator.service.Contains<MainMenu>()) return null;
        return ServiceLocator.service.Get<MainMenu>();
    }

    /// <summary>Whether the menu screen shows.</summary>
    public static bool OnMenu(Engine engine) => Menu(engine) is { current: not null } m && m.current == m.menu;

    /// <summary>Whether a run is on (its screen shows; the weapon choice may still be open).</summary>
    public static bool InRun(Engine engine) => Menu(engine) is { current: not null } m && m.current == m.play;

    /// <summary>Whether the run's weapon choice is open (it holds game time).</summary>
    public static bool ChoosingWeapon(Engine engine) => engine.FindObjectOfType<GunSelectionManager>(false) is { IsOpen: true };

    /// <summary>The service <typeparamref name="T"/> of the game scene, or none.</summary>
    public static T? Service<T>()
        where T : class
        => ServiceLocator.service.Contains<T>() ? ServiceLocator.service.Get<T>() : null;

    /// <summary>
    /// Says in the log what a staging has just done ("Staging: pressed Play."), so a smoke run's log shows
    /// when each staged moment came.
    /// </summary>
    public static void Staged(Engine engine, string what) => engine.Log.Info("Staging: " + what);

    /// <summary>Presses the first card of an open offer; false when there is none to press.</summary>
    public static bool PressFirstCard(RoguelikeManager cards)
    {
        if (!cards.IsOfferOpen || cards.spawnedCards.Count == 0 || cards.spawnedCards[0].GetComponent<CardView>() is not { } card) return false;
        card.button.Press();
        return true;
    }
}
