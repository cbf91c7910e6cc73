using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The off-screen train marker on the in-run interface: a badge with the train, its health ring and an arrow, and the warning beside it.</summary>
public static class TrainMarkerBuilder
{
    /// <summary>Size of the badge, canvas units.</summary>
    public const float BadgeSize = 76f;

    /// <summary>Adds the marker (after the train, over the in-run interface's bars) and shares it.</summary>
    public static void Build(GameSceneContext game)
    {
        FeedbackContent content = game.Content.Get<FeedbackContent>();
        TextsContent texts = game.Content.Get<TextsContent>();
        RectTransform badge = UIBuild.Anchored(game.Run, "TrainMarker", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BadgeSize, BadgeSize));
        // The arrow sits behind the badge and reaches out of it on the train's side.
        RectTransform arrowTurn = UIBuild.Element(badge.transform, "Arrow", new Vector2(BadgeSize, BadgeSize));
        RectTransform arrowTip = UIBuild.Anchored(arrowTurn.transform, "Tip", new Vector2(1f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(arrowTip, Color.FromHex("#FFD23F"), Sprite.Icon(Icons.Arrow)).raycastTarget = false;
        // The health ring: a dim disc, the health swept over it, and the face on top leaving a band of both.
        UIBuild.Image(badge, Color.FromHex("#0E141CE0"), Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        Image ring = UIBuild.Image(UIBuild.Element(badge.transform, "HealthRing", Vector2.Zero).Stretch(2f), UiPalette.BarFill, Sprite.Icon(VectorPicture.Circle));
        ring.fillMethod = FillMethod.Radial360;
        PaletteTint.On(ring.gameObject, PaletteRole.Health);
        ring.raycastTarget = false;
        Image face = UIBuild.Image(UIBuild.Element(badge.transform, "Face", Vector2.Zero).Stretch(9f), Color.FromHex("#1B2432"), Sprite.Icon(VectorPicture.Circle));
        face.raycastTarget = false;
        UIBuild.Image(UIBuild.Element(badge.transform, "Train", Vector2.Zero).Stretch(20f), Color.white, Sprite.Icon(MenuArt.TrainHealth)).raycastTarget = false;

        RectTransform warnRt = UIBuild.Anchored(game.Run, "TrainWarning", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f));
        UIBuild.Image(warnRt, Color.FromHex("#7A1020E6"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        TextLabel warning = UIBuild.ChildLabel(warnRt, "Text", texts.hud.trainUnderAttack, 22f, Color.white);
        warning.bold = true;
        warnRt.gameObject.SetActive(false);

        var go = new GameObject("TrainMarker");
        go.SetActive(false);
        TrainMarker marker = go.AddComponent<TrainMarker>();
        marker.train = game.Get<Train>();
        marker.marker = badge;
        marker.arrow = arrowTurn;
        marker.ring = ring;
        marker.face = face;
        marker.warning = warnRt;
        marker.flashSeconds = content.markerFlash;
        marker.warningSeconds = content.markerWarning;
        go.SetActive(true);
        game.Share(marker);
    }
}
