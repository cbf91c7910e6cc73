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

    // How deep each edge of the frame reaches into the screen, in interface units.
    private const float Depth = 44f;

    /// <summary>Adds the borders (transparent until a hit, catching no touches) on the in-run canvas, beside the play layout.</summary>
    public static void Build(GameSceneContext game)
    {
        FeedbackContent content = game.Content.Get<FeedbackContent>();
        RectTransform overlay = UIBuild.Element(game.RunCanvas.transform, "DamageBorders", Vector2.Zero).Stretch();
        DamageBorders borders = overlay.gameObject.AddComponent<DamageBorders>();
        // Top and bottom run the full width; the sides fit between them, so no corner is painted twice.
        borders.redScreenBorders = Edge(overlay, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Depth), RunPictures.BorderTop);
        borders.otherEdges.Add(Edge(overlay, "Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Depth), RunPictures.BorderBottom));
        borders.otherEdges.Add(Edge(overlay, "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(Depth, -2f * Depth), RunPictures.BorderLeft));
        borders.otherEdges.Add(Edge(overlay, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(Depth, -2f * Depth), RunPictures.BorderRight));
        borders.fadeInDuration = content.bordersFadeIn;
        borders.stayDuration = content.bordersStay;
        borders.fadeOutDuration = content.bordersFadeOut;
        borders.maxAlpha = content.bordersMaxAlpha;
    }

    private static Image Edge(RectTransform overlay, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, VectorPicture picture)
    {
        RectTransform strip = UIBuild.Element(overlay.transform, name, Vector2.Zero).Set(anchorMin, anchorMax, Vector2.Zero, size, pivot);
        Image image = UIBuild.Image(strip, BorderColor, Sprite.Icon(picture));
        image.raycastTarget = false;
        return image;
    }
}
