using System.Numerics;
using Hearth;
using Hearth.UI;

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
    }

    /// <summary>A damage number: bold, with a dark shadow under it so it reads over any ground.</summary>
    public static Template PopupTemplate(float riseSpeed) => new("DamagePopup", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(160f, 56f);
        TextLabel shadow = UIBuild.Label(UIBuild.Element(root.transform, "Shadow", Vector2.Zero).Stretch(), string.Empty, 38f, new Color(0f, 0f, 0f, 0.6f));
        shadow.bold = true;
        shadow.rectTransform.anchoredPosition = new Vector2(2f, -2f);
        TextLabel label = UIBuild.Label(UIBuild.Element(root.transform, "Text", Vector2.Zero).Stretch(), string.Empty, 38f, Color.white);
        label.bold = true;
        PopupView view = root.AddComponent<PopupView>();
        view.dmgTMP = label;
        view.shadowTMP = shadow;
        view.riseSpeed = riseSpeed;
    });
}
