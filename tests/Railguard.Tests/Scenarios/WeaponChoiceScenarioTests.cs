/*
 * Checks the weapon choice that opens at the start of a run: the game is held at time scale 0
 * until a card is tapped. One long test follows a single game from the menu through the open
 * choice, blocked pause attempts and a rebuild of the cards to the armed shotgun, so its steps
 * depend on their order. Small helpers tap at a screen point and read the names on the cards.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

public class WeaponChoiceScenarioTests
{
    /// <summary>
    /// Touches a screen point instead of naming a button, so whatever lies on top there gets the
    /// tap; that is how the panel's cover over the pause button is tested. The touch is held for
    /// one frame before it is lifted, and two more frames let its effects show.
    /// </summary>
    private static void TapAt(GameDriver game, Vector2 at)
    {
        game.Input.TouchDown(at);
        game.Engine.Step(GameDriver.Frame);
        game.Input.TouchUp();
        game.StepFrames(2);
    }

    private static Vector2 Centre(Component c) => c.GetComponent<RectTransform>()!.screenPosition;

    /// <summary>
    /// Destroyed cards still in the list are skipped, since their components can no longer be
    /// relied on.
    /// </summary>
    private static List<string> CardNames(GunSelectionManager choice)
    {
        var names = new List<string>();
        foreach (GameObject card in choice.spawnedItems)
        {
            if (card.Exists()) names.Add(card.GetComponent<GunCardView>()!.gunName!.text);
        }
        return names;
    }

    [Fact]
    public void Every_run_opens_the_weapon_cards_over_a_held_game_and_a_tap_on_the_shotgun_arms_it_and_lets_the_game_run()
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        {
            Gun gun = game.Get<Gun>();
            GunSelectionManager choice = FindChoice();
            Assert.False(choice.IsOpen);
            Assert.Equal(GunType.Pistol, gun.currentGun!.gunType);

            // With null no weapon is picked on the way in, so the choice stays open for the
            // checks.
            game.PressPlay(weapon: null);
            Assert.True(choice.IsOpen);
            Assert.Equal(0f, engine.Time.timeScale);
            Assert.Equal(new[] { "Pistol", "Shotgun", "AR" }, CardNames(choice));

            // The panel covers the pause button: a tap there pauses nothing and leaves the choice open.
            UtilityManager utility = game.Get<UtilityManager>();
            TapAt(game, Centre(utility.pauseB!));
            Assert.False(utility.pausePanel!.activeInHierarchy);
            Assert.True(choice.IsOpen);
            // Nor does the back key pause under it.
            game.Press(KeyCode.Escape);
            Assert.False(utility.pausePanel.activeInHierarchy);
            Assert.True(choice.IsOpen);
            Assert.Equal(0f, engine.Time.timeScale);

            // Entering the play state again rebuilds the cards: never more than one per kind.
            List<GameObject> first = new(choice.spawnedItems);
            // The copy in first still holds the old cards after spawnedItems is rebuilt, so their
            // destruction can be checked.
            choice.OnChanged();
            engine.StepFrames(2);
            Assert.All(first, c => Assert.False(c.Exists()));
            Assert.Equal(3, choice.spawnedItems.Count);

            // The flips run on real time while the game is held; then the shotgun card is tapped.
            engine.StepFrames(40);
            // Index 1 is the shotgun by the card order asserted above.
            GunCardView shotgun = choice.spawnedItems[1].GetComponent<GunCardView>()!;
            game.Tap(shotgun.button!);
            Assert.False(choice.IsOpen);
            Assert.Equal(1f, engine.Time.timeScale);
            Assert.Equal(GunType.Shotgun, gun.currentGun!.gunType);
            Assert.True(gun.GetGun(GunType.Shotgun)!.gunObject!.activeSelf);
            Assert.False(gun.GetGun(GunType.Pistol)!.gunObject!.activeSelf);
            Assert.Equal(0.9f, gun.shootInterval);
            Assert.Empty(choice.spawnedItems);
            Assert.True(File.Exists(Path.Combine(engine.Paths.PersistentDataPath, "BulletData.json")));

            // With the choice closed the same tap pauses.
            TapAt(game, Centre(utility.pauseB!));
            Assert.True(utility.pausePanel!.activeInHierarchy);
        }
    }

    private static GunSelectionManager FindChoice() => EngineObject.FindObjectOfType<GunSelectionManager>()!;
}
