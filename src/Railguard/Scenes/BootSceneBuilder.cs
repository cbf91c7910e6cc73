/*
 * Builds the loading screen under one canvas: a backdrop, the title, a progress bar and a percent
 * label. The bar's fill image and the label then go to a BootManager on an object of its own, with
 * the index of the scene to open. Build sets only the starting state, an empty bar and a blank
 * label.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>Builds the boot scene (build index 0): the registry, and the loading screen that moves on to the game scene.</summary>
public static class BootSceneBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        RegistryObject.Ensure();
        TextsContent texts = TextsContent.Loaded();

        Canvas canvas = UIBuild.Canvas("BootCanvas");
        canvas.keepsReferenceInView = true; // laid out over the whole reference
        Transform root = canvas.transform;
        UIBuild.Image(UIBuild.Element(root, "Backdrop", Vector2.Zero).Stretch(), UiPalette.Backdrop);
        UIBuild.Label(UIBuild.Anchored(root, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(480f, 90f)),
            texts.home.title, 64f, UiPalette.Text).bold = true;

        RectTransform bar = UIBuild.Anchored(root, "ProgressBar", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(400f, 36f));
        UIBuild.Image(bar, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle));
        // The inset of 4 on each side leaves a rim of the bar's back visible: 400 by 36 gives a
        // fill area of 392 by 28.
        Image fill = UIBuild.Image(UIBuild.Element(bar.transform, "Fill", Vector2.Zero).Stretch(4f), UiPalette.BarFill, Sprite.Icon(VectorPicture.RoundedRectangle));
        fill.fillMethod = FillMethod.Horizontal;
        // Progress shows through this amount, not through the rectangle's size, so zero starts the
        // bar empty.
        fill.fillAmount = 0f;
        TextLabel percent = UIBuild.Label(
            UIBuild.Anchored(root, "Percent", new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(300f, 60f)),
            string.Empty, 40f, UiPalette.Text);

        BootManager boot = new GameObject("BootManager").AddComponent<BootManager>();
        boot.sceneIndex = GameSetup.GameScene;
        boot.fillImage = fill;
        boot.fillTMP = percent;
    }
}
