using System.Numerics;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>An engine with a 540×960 window, scripted input and one canvas; helpers to tap and drag.</summary>
internal sealed class UiFixture : System.IDisposable
{
    public readonly Engine Engine;
    public readonly ScriptedInput Input;
    public readonly Canvas Canvas;

    public UiFixture(int width = 540, int height = 960)
    {
        Engine = HeadlessEngine.Create(out Input);
        Engine.Screen.width = width;
        Engine.Screen.height = height;
        Canvas = UIBuild.Canvas("Canvas");
    }

    public UISystem UI => UISystem.Of(Engine);

    public RectTransform Box(string name, Vector2 anchor, Vector2 pos, Vector2 size, Transform? parent = null)
        => UIBuild.Anchored(parent ?? Canvas.transform, name, anchor, pos, size, new Vector2(0.5f, 0.5f));

    public Button Button(string name, Vector2 screenCentre, Vector2 size, Transform? parent = null)
    {
        // Centre given in window pixels of a 540×960 window (y down), converted to canvas units (y up).
        RectTransform rt = Box(name, Vector2.Zero, new Vector2(screenCentre.X, 960f - screenCentre.Y), size, parent);
        return UIBuild.Button(rt, Color.white);
    }

    public void Frame() => Engine.Step(1f / 60f);

    public void Tap(Vector2 p, int id = 0)
    {
        Input.TouchDown(p, id);
        Frame();
        Input.TouchUp(id);
        Frame();
    }

    public void Dispose() => Engine.Dispose();
}
