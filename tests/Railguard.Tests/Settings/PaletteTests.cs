/*
 * Switches the colour-blind setting in a running game and checks the colours that reach the
 * renderers and the interface. Each test first records or asserts the game's own colours with no
 * palette on, then goes through the three modes and compares with GamePalette for the matching
 * role, and last turns the setting off and expects the first colours back. The same objects are
 * kept throughout, so a palette has to recolour what already exists and not just what is made
 * later.
 */
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Railguard.Art;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Settings;

public class PaletteTests
{
    // The crown's drawn colour and the health bar's fill, as the renderer gets them.
    private static (Color Crown, Color Bar) Drawn(GameObject elite, GameDriver game)
    {
        // The lookup depends on the elite's hierarchy, with the crown directly under Model, and
        // fails if either is renamed.
        Transform crown = elite.transform.Find("Model")!.Find("Crown")!;
        Color crownColor = crown.GetComponentInChildren<MeshRenderer>()!.materials[0].color;
        Image fill = game.Find("HealthBar").transform.Find("Fill")!.GetComponent<Image>()!;
        return (crownColor, fill.color);
    }

    [Fact]
    public void Each_colour_blind_palette_changes_the_drawn_colour_of_an_elites_crown_and_the_health_bar_and_off_gives_the_games_own_back()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepFrames(2);
        // A fixed seed makes the choice of elite the same on each run.
        Template template = game.Get<EnemyManager>().currentEnemySO!.GetElite(new RandomSource(7))!;
        GameObject elite = EngineObject.Instantiate(template);
        game.StepFrames(2);
        (Color ownCrown, Color ownBar) = Drawn(elite, game);

        foreach (ColorBlindMode mode in new[] { ColorBlindMode.Deuteranopia, ColorBlindMode.Protanopia, ColorBlindMode.Tritanopia })
        {
            game.Get<SettingsManager>().Change(s => s.colorBlind = mode);
            // Colours are read one frame after the change, which is the time a palette has to
            // reach objects already in the scene.
            game.StepFrames(1);
            (Color crown, Color bar) = Drawn(elite, game);
            Assert.Equal((GamePalette.Get(PaletteRole.Elite, mode), GamePalette.Get(PaletteRole.Health, mode)), (crown, bar));
            Assert.NotEqual((ownCrown, ownBar), (crown, bar));
        }

        // An elite made while a palette is on wears it from the start.
        GameObject later = EngineObject.Instantiate(template);
        game.StepFrames(2);
        // Tritanopia is expected because the loop ended on it and the setting is still in force.
        Assert.Equal(GamePalette.Get(PaletteRole.Elite, ColorBlindMode.Tritanopia), Drawn(later, game).Crown);

        game.Get<SettingsManager>().Change(s => s.colorBlind = ColorBlindMode.Off);
        game.StepFrames(1);
        // Both colours are compared with those captured before the first change, so going through
        // three palettes must not overwrite the remembered originals.
        Assert.Equal((ownCrown, ownBar), Drawn(elite, game));
    }

    [Fact]
    public void A_palette_reaches_the_coins_in_the_arena_and_the_attack_marks_of_near_and_far_models_and_off_restores_them()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepFrames(2);
        var templates = new EnemyTemplates(game.Get<GameContent>().Get<EnemyContent>());
        // Holds the renderers themselves, because they are found by their own mark colour and
        // could no longer be picked out that way once a palette has changed it.
        var marks = new System.Collections.Generic.List<MeshRenderer>();
        foreach (EnemyKind kind in new[] { EnemyKind.ELadybug, EnemyKind.ESnail, EnemyKind.ESnake, EnemyKind.EWasp })
        {
            LodGroup lod = EngineObject.Instantiate(templates.Get(kind, false)).GetComponent<LodGroup>()!;
            // Each kind that attacks shows its mark on the detailed model and on the far one.
            MeshRenderer near = Assert.Single(lod.near, r => r.drawColor == EnemyModels.AttackMark);
            // Exactly one part per model may carry the mark's colour; a second part in that colour
            // would fail here, as would a mark lost from the far model.
            MeshRenderer far = Assert.Single(lod.far, r => r.drawColor == EnemyModels.AttackMark);
            marks.Add(near);
            marks.Add(far);
        }
        GameObject coin = game.Get<CoinManager>().CreateCoin(new System.Numerics.Vector3(60f, 0f, 60f)).obj; // out of the player's reach
        game.StepFrames(2);
        System.Collections.Generic.List<MeshRenderer> coinParts = coin.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(coinParts); // a coin in the arena is seen
        // The baseline before any palette: each renderer of the coin draws in the one coin colour,
        // so the checks below can expect a single colour for them all.
        Assert.All(coinParts, r => Assert.Equal(TrackBuilder.CoinColor, r.drawColor));

        foreach (ColorBlindMode mode in new[] { ColorBlindMode.Deuteranopia, ColorBlindMode.Protanopia, ColorBlindMode.Tritanopia })
        {
            game.Get<SettingsManager>().Change(s => s.colorBlind = mode);
            game.StepFrames(1);
            // The list mixes near and far models, so the palette must also reach the model that is
            // not on show at the moment.
            Assert.All(marks, r => Assert.Equal(GamePalette.Get(PaletteRole.Attack, mode), r.drawColor));
            Assert.All(coinParts, r => Assert.Equal(GamePalette.Get(PaletteRole.Coin, mode), r.drawColor));
        }

        game.Get<SettingsManager>().Change(s => s.colorBlind = ColorBlindMode.Off);
        game.StepFrames(1);
        Assert.All(marks, r => Assert.Equal(EnemyModels.AttackMark, r.drawColor));
        Assert.All(coinParts, r => Assert.Equal(TrackBuilder.CoinColor, r.drawColor));
    }
}
