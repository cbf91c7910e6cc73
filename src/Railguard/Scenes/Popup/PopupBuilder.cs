using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The layer of floating damage numbers over the in-run interface, and its popup.</summary>
public static class PopupBuilder
{
    /// <summary>
    /// Adds the popup layer (the whole screen, catching no touches) on the in-run canvas, beside the play
    /// layout: that starts hidden, and the manager must wake with the scene to register.
    /// </summary>
    public static void Build(GameSceneContext game)
    {
        FeedbackContent content = game.Content.Get<FeedbackContent>();
        RectTransform layer = UIBuild.Element(game.RunCanvas.transform, "Popups", Vector2.Zero).Stretch();
        PopupManager manager = layer.gameObject.AddComponent<PopupManager>();
        manager.dmgPopupPrefab = PopupTemplate(content.popupRiseSpeed);
        manager.parent = layer;
        manager.moveRate = content.popupDuration;
        manager.bigHit = content.popupBigHit;
        manager.maxHitScale = content.popupMaxScale;
        manager.criticalScale = content.popupCriticalScale;
    }

    /// <summary>A damage number: bold, in a dark outline so it reads over any ground.</summary>
    public static Template PopupTemplate(float riseSpeed) => new("DamagePopup", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200f, 64f);
        TextLabel label = UIBuild.Label(UIBuild.Element(root.transform, "Text", Vector2.Zero).Stretch(), string.Empty, 36f, Color.white);
        label.bold = true;
        label.enableWordWrapping = false;
        label.outlineWidth = 2.5f;
        label.outlineColor = new Color(0.05f, 0.06f, 0.1f, 0.9f);
        RectTransform star = UIBuild.Anchored(root.transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(40f, 18f), new Vector2(30f, 30f));
        UIBuild.Image(star, Color.FromHex("#FFD23F"), Sprite.Icon(Icons.Star)).raycastTarget = false;
        star.gameObject.SetActive(false);
        PopupView view = root.AddComponent<PopupView>();
        view.dmgTMP = label;
        view.mark = star.gameObject;
        view.riseSpeed = riseSpeed;
    });
}
