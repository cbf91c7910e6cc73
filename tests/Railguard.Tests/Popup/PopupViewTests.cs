using System.Numerics;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Popup;

public class PopupViewTests
{
    private static readonly Template PopupTemplate = new("Popup", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 40f);
        PopupView view = root.AddComponent<PopupView>();
        view.dmgTMP = UIBuild.Label(UIBuild.Element(root.transform, "Text", Vector2.Zero).Stretch(), "", 30f, Color.white);
    });

    private static PopupManager Manager(Engine engine, out Hearth.Rendering.Camera camera)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Hearth.Rendering.Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 10f, -10f);
        cameraObject.transform.rotation = Quat.LookRotation(new Vector3(0f, -1f, 1f), Vector3.UnitY);
        camera = cameraObject.AddComponent<Hearth.Rendering.Camera>();
        Canvas canvas = UIBuild.Canvas("Canvas");
        RectTransform layer = UIBuild.Element(canvas.transform, "Popups", Vector2.Zero).Stretch();
        PopupManager manager = layer.gameObject.AddComponent<PopupManager>();
        manager.dmgPopupPrefab = PopupTemplate;
        manager.parent = layer;
        engine.Step(1f / 60f);
        return manager;
    }

    [Fact]
    public void A_popup_lands_over_the_hit_point_even_off_centre_and_lives_half_again_its_duration()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out Hearth.Rendering.Camera camera);
        // A point up and to the left of the view's centre: a y-down point placed as y-up would land below it.
        var hit = new Vector3(-3f, 2f, 6f);
        PopupView a = manager.CreatDMG(hit, 12.5f)!;
        PopupView b = manager.CreatDMG(hit, 3f, new Color(1f, 0f, 0f, 1f))!;
        Vector3 expected = camera.WorldToScreenPoint(hit);
        Assert.True(expected.Y < camera.pixelHeight * 0.5f, "the hit is in the upper half of the screen");
        foreach (PopupView p in new[] { a, b })
        {
            Vector2 at = p.GetComponent<RectTransform>()!.screenPosition;
            Assert.True(Vector2.Distance(at, new Vector2(expected.X, expected.Y)) < 1f, $"at {at}, expected {expected}");
        }
        Assert.Equal("12.5", a.dmgTMP!.text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), b.dmgTMP!.color);
        Assert.Equal(0.25f, a.transform.localScale.X, 3);

        engine.StepSeconds(0.2f);
        Assert.Equal(1f, a.transform.localScale.X, 3);
        Assert.True(a.gameObject.Exists());
        engine.StepSeconds(0.2f);
        Assert.False(a.gameObject.Exists());
        Assert.False(b.gameObject.Exists());
    }

    [Fact]
    public void A_popup_waits_while_the_game_is_paused_and_a_second_kill_does_nothing()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out _);
        PopupView popup = manager.CreatDMG(Vector3.Zero, "X")!;
        engine.Time.timeScale = 0f;
        engine.StepSeconds(2f);
        Assert.True(popup.gameObject.Exists());
        engine.Time.timeScale = 1f;
        popup.Kill();
        popup.Kill();
        engine.Step(1f / 60f);
        Assert.True(popup.IsKilled);
        Assert.False(popup.gameObject.Exists());
    }
}
