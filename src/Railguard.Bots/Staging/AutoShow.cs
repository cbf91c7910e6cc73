using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--show SCREEN</c> option: brings up one screen the usual way, so screenshots can show it:
/// <c>win</c> (the level's rooms end one by one, the first card taken at each offer, with <c>--play</c>), <c>lose</c> (the train is wrecked, with <c>--play</c>)
/// or <c>clear</c> (the clear-data button is pressed on the menu: its question), <c>leave</c> (with <c>--play</c>: the run is
/// paused and the pause panel's MENU pressed: the question before leaving the run), <c>settings</c> (the menu's settings button is pressed: the settings page).
/// </summary>
public sealed class AutoShow : IStaging
{
    /// <summary>The screens it can show.</summary>
    public static readonly IReadOnlyList<string> Screens = new[] { "win", "lose", "clear", "leave", "settings" };

    private readonly string screen;
    private int framesReady;
    private bool done;

    /// <summary>Shows <paramref name="screen"/> (one of <see cref="Screens"/>).</summary>
    public AutoShow(string screen) => this.screen = screen;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        bool inRun = screen != "clear" && screen != "settings";
        if (done || !(inRun ? GameMoment.InRun(engine) : GameMoment.OnMenu(engine))) return;
        // In a run, wait for the weapon to be taken (the choice holds game time).
        if (inRun && GameMoment.ChoosingWeapon(engine))
        {
            framesReady = 0;
            return;
        }
        if (++framesReady < 30) return;
        if (screen == "win")
        {
            EndRooms(engine);
            return;
        }
        done = true;
        GameMoment.Staged(engine, $"brought up {screen}.");
        switch (screen)
        {
            case "lose":
                Train train = ServiceLocator.service.Get<Train>();
                train.TakeDamage(train.data.currentHealth + 1f);
                break;
            case "leave":
                UtilityManager utility = ServiceLocator.service.Get<UtilityManager>();
                utility.OnPause();
                utility.menuB.Press();
                break;
            case "settings":
                GameObject.Find("SettingsButton")?.GetComponent<Button>()?.onClick.Invoke();
                break;
            default:
                GameObject.Find("ClearDataButton")?.GetComponent<Button>()?.onClick.Invoke();
                break;
        }
    }

    // One step every twenty frames: take the first card of an open offer, or end the room.
    private void EndRooms(Engine engine)
    {
        if (framesReady % 20 != 0) return;
        LevelManager level = ServiceLocator.service.Get<LevelManager>();
        RoguelikeManager cards = ServiceLocator.service.Get<RoguelikeManager>();
        if (level.IsLevelComplete)
        {
            done = true;
        }
        else if (cards.IsOfferOpen)
        {
            GameMoment.PressFirstCard(cards);
        }
        else
        {
            GameMoment.Staged(engine, "ended the room, on the way to the win.");
            level.IncrementWave();
        }
    }
}
