using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The bars of the in-run interface (the train's health bar along the top).</summary>
public static class HudBarsBuilder
{
    /// <summary>Name under which the train's health bar is shared.</summary>
    public const string HealthBar = "HealthBar";

    /// <summary>Adds the health bar to the in-run interface and shares it (the train fills it).</summary>
    public static void Build(GameSceneContext game)
    {
        RectTransform bar = UIBuild.Anchored(game.Run, "HealthBar", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(300f, 34f));
        UIBuild.Image(bar, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        Image fill = UIBuild.Image(UIBuild.Element(bar.transform, "Fill", Vector2.Zero).Stretch(3f), UiPalette.BarFill, Sprite.Icon(VectorPicture.RoundedRectangle));
        fill.fillMethod = FillMethod.Horizontal;
        PaletteTint.On(fill.gameObject, PaletteRole.Health);
        fill.raycastTarget = false;
        TextLabel label = UIBuild.ChildLabel(bar, "Value", string.Empty, 24f, UiPalette.Text);
        RectTransform icon = UIBuild.Anchored(bar.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(-24f, 0f), new Vector2(44f, 44f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(icon, Color.FromHex("#E5484D"), Sprite.Icon(Icons.Heart)).raycastTarget = false;

        FillValueBar valueBar = bar.gameObject.AddComponent<FillValueBar>();
        valueBar.fillImage = fill;
        valueBar.valueTMP = label;
        game.Share(valueBar, HealthBar);
    }
}
