using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The save notice's part of the game scene: a banner along the top, over every screen and panel.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>The notice's canvas order: above every screen, panel and hint.</summary>
    public const int NoticeOrder = 60;

    /// <summary>The notice's canvas, kept across scene loads.</summary>
    public const string CanvasName = "SaveNoticeCanvas";

    /// <summary>
    /// Adds the notice, hidden until there is something to tell, the first time the game scene is built; it
    /// outlives the scene, so a notice told just before a reload (a clear that stopped part way, a win) stays up.
    /// </summary>
    public static void Build(GameSceneContext game)
    {
        if (GameObject.Find(CanvasName) is not null) return;
        Canvas canvas = UIBuild.Canvas(CanvasName, NoticeOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        RectTransform banner = UIBuild.Anchored(canvas.transform, "SaveNotice", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(508f, 150f), new Vector2(0.5f, 1f));
        banner.keepsInView = true; // whole in the window at any interface scale
        Button close = UIBuild.Button(banner, Color.FromHex("#5A1E1EF0"));
        TextLabel text = UIBuild.Label(UIBuild.Element(banner.transform, "Text", Vector2.Zero).Stretch(16f), "", 22f, UiPalette.Text);
        text.enableWordWrapping = true;
        SaveNotice notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.panel = banner.gameObject;
        notice.message = text;
        notice.closeButton = close;
    }
}
