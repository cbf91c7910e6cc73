using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The red borders over the whole in-run screen that flash on every hit on the train.</summary>
public static class DamageFeedbackBuilder
{
    /// <summary>The borders' red.</summary>
    public static readonly Color BorderColor = Color.FromHex("#E0242B");

    /// <summary>Adds the borders (transparent until a hit, catching no touches) on the in-run canvas, beside the play layout.</summary>
    public static void Build(GameSceneContext game)
    {
        FeedbackContent content = game.Content.Get<FeedbackContent>();
        RectTransform overlay = UIBuild.Element(game.RunCanvas.transform, "DamageBorders", Vector2.Zero).Stretch();
        Image image = UIBuild.Image(overlay, BorderColor, Sprite.Icon(RunPictures.ScreenBorder));
        image.raycastTarget = false;
        DamageBorders borders = overlay.gameObject.AddComponent<DamageBorders>();
        borders.redScreenBorders = image;
        borders.fadeInDuration = content.bordersFadeIn;
        borders.stayDuration = content.bordersStay;
        borders.fadeOutDuration = content.bordersFadeOut;
        borders.maxAlpha = content.bordersMaxAlpha;
    }
}
