using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--show SCREEN</c> option: brings up one screen the usual way, so screenshots can show it:
/// <c>win</c> (the level's rooms end one by one, the first card taken at each offer), <c>lose</c> (the train is wrecked)
/// or <c>leave</c> (the run is paused and the pause panel's MENU pressed: the question before leaving the run), each in a
/// run: Play is pressed when <c>--play</c> did not, and the weapon (the <c>--pick</c> kind, or the first card) is taken as
/// soon as its choice opens; <c>clear</c> (the clear-data button is pressed on the menu: its question), <c>settings</c> (the
/// menu's settings button is pressed, or in a run the pause panel's: the settings page).
/// </summary>
public sealed class AutoShow : IStaging
{
    /// <summary>The screens it can show.</summary>
    public static readonly IReadOnlyList<string> Screens = new[] { "win", "lose", "clear", "leave", "settings" };

    /// <summary>The screens shown in a run.</summary>
    public static readonly IReadOnlyList<string> InRunScreens = new[] { "win", "lose", "leave" };

    // Frames between two of the win's steps (a room's end, a card taken): each lands on a settled frame.
    private const int WinStepFrames = 3;

    private readonly string screen;
    private readonly bool inRun;
    private readonly bool pressPlay;
    private readonly GunType? weapon;
    private readonly bool playing;
    private int framesReady;
    private bool done;

    /// <summary>
    /// Shows <paramref name="screen"/> (one of <see cref="Screens"/>). <paramref name="pressPlay"/>: press Play first
    /// (a screen of a run without <c>--play</c>); <paramref name="weapon"/>: the weapon to take (none: the first card);
    /// <paramref name="playing"/>: a run is started (<c>--play</c>), so the settings page opens over it.
    /// </summary>
    public AutoShow(string screen, bool pressPlay = false, GunType? weapon = null, bool playing = false)
    {
        this.screen = screen;
        inRun = IsInRun(screen);
        this.pressPlay = pressPlay && inRun;
        this.weapon = weapon;
        this.playing = playing || this.pressPlay;
    }

    /// <summary>Whether <paramref name="screen"/> is shown in a run.</summary>
    public static bool IsInRun(string screen)
    {
        foreach (string s in InRunScreens)
        {
            if (string.Equals(s, screen, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (done) return;
        if (pressPlay && GameMoment.OnMenu(engine))
        {
            PressPlay(engine);
            return;
        }
        bool overRun = inRun || (playing && screen == "settings");
        if (!(overRun ? GameMoment.InRun(engine) : GameMoment.OnMenu(engine))) return;
        // In a run, the weapon is taken first (the choice holds game time).
        if (overRun && GameMoment.ChoosingWeapon(engine))
        {
            framesReady = 0;
            TakeWeapon(engine);
            return;
        }
        framesReady++;
        if (screen == "win")
        {
            EndRooms(engine);
            return;
        }
        if (framesReady < 30) return;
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
            case "settings" when overRun:
                ServiceLocator.service.Get<UtilityManager>().OnPause();
                GameObject.Find(PauseMenuBuilder.SettingsButtonName)?.GetComponent<Button>()?.onClick.Invoke();
                break;
            case "settings":
                GameObject.Find("SettingsButton")?.GetComponent<Button>()?.onClick.Invoke();
                break;
            default:
                GameObject.Find("ClearDataButton")?.GetComponent<Button>()?.onClick.Invoke();
                break;
        }
    }

    private bool playPressed;

    private void PressPlay(Engine engine)
    {
        if (playPressed || GameMoment.Menu(engine) is not { } menu) return;
        playPressed = true;
        GameMoment.Staged(engine, $"pressed Play, on the way to {screen}.");
        menu.menuData.play_b?.Press();
    }

    // The weapon card of the kind asked for (or the first), pressed as soon as the choice shows it: a flip still
    // turning takes the press as an open card would.
    private void TakeWeapon(Engine engine)
    {
        GunSelectionManager? choice = engine.FindObjectOfType<GunSelectionManager>(false);
        if (choice is null) return;
        foreach (GameObject card in choice.spawnedItems)
        {
            GunCardView? view = card.Exists() ? card.GetComponent<GunCardView>() : null;
            if (view?.data is null || (weapon is { } kind && view.data.gunType != kind)) continue;
            GameMoment.Staged(engine, $"took the {view.data.gunType} card, on the way to {screen}.");
            view.button?.Press();
            return;
        }
    }

    // A step every few frames: take the first card of an open offer, resume a paused run, or end the room.
    private void EndRooms(Engine engine)
    {
        if (framesReady % WinStepFrames != 0) return;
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
