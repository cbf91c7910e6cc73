using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Desktop.Tests;

/// <summary>
/// Where the real window's buttons are, read from the same game scene laid out headless at the window's
/// size, so the synthetic-input test clicks what the layout puts there rather than numbers kept by hand.
/// </summary>
internal sealed record ScreenPoints(Vector2 Play, Vector2 FirstWeapon, GunType FirstWeaponKind, Vector2 Resume)
{
    /// <summary>The points at <paramref name="width"/> × <paramref name="height"/> (the window opens at 540 × 960).</summary>
    public static ScreenPoints Read(int width = 540, int height = 960)
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        engine.Screen.width = width;
        engine.Screen.height = height;
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        engine.StepFrames(3);
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        Vector2 play = Centre(menu.menuData.play_b);
        Tap(engine, input, play);
        engine.StepSeconds(0.6f);

        GunSelectionManager choice = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        GunCardView first = choice.spawnedItems[0].GetComponent<GunCardView>()!;
        Vector2 weapon = Centre(first.button!);
        GunType kind = first.data!.gunType;
        Tap(engine, input, weapon);
        engine.StepSeconds(0.5f);

        input.Tap(KeyCode.Escape);
        engine.StepFrames(3);
        Vector2 resume = Centre(GameObject.Find("ResumeButton")!.GetComponent<Button>()!);
        return new ScreenPoints(play, weapon, kind, resume);
    }

    private static Vector2 Centre(Button button)
    {
        Engine.Current.Step(1f / 60f); // a layout pass for a screen shown this frame
        return button.GetComponent<RectTransform>()!.screenPosition;
    }

    private static void Tap(Engine engine, ScriptedInput input, Vector2 at)
    {
        input.TouchDown(at);
        engine.Step(1f / 60f);
        input.TouchUp();
        engine.StepFrames(2);
    }
}
