using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// A panel over the game: a dimmed backdrop that takes every touch, a box, its title and, when asked, a
/// close button in the box's corner. It starts hidden; show it with <c>panel.Root.SetActive(true)</c>.
/// The pause panel, the clear-data question, the card offer, the skill tree and the other panels use it.
/// While shown it takes the keyboard and pad (its <see cref="Scope"/>): the focus stays inside it, and
/// back presses its close button when it has one.
/// </summary>
public sealed class ModalPanel
{
    private ModalPanel(GameObject root, RectTransform box, TextLabel title, Button? close, FocusScope scope)
    {
        Scope = scope;
        Root = root;
        Box = box;
        Title = title;
        Close = close;
    }

    /// <summary>The backdrop, stretched over its parent: the object to show and hide.</summary>
    public GameObject Root { get; }

    /// <summary>The box: put the panel's content here.</summary>
    public RectTransform Box { get; }

    /// <summary>The title at the top of the box.</summary>
    public TextLabel Title { get; }

    /// <summary>The close button (it hides the panel), when one was asked for.</summary>
    public Button? Close { get; }

    /// <summary>The panel's focus: set the control it opens on and what back does here.</summary>
    public FocusScope Scope { get; }

    /// <summary>
    /// Makes the panel's box <paramref name="scale"/> times larger in the landscape layout, whose reference is shorter
    /// than the portrait one's but wider: a box of cards side by side then fills the height and its text reads larger.
    /// </summary>
    public ModalPanel LargerInLandscape(float scale)
    {
        Transform t = Box.transform;
        UIBuild.OnLayout(Box, l => t.localScale = l == UILayout.Landscape ? new Vector3(scale, scale, 1f) : Vector3.One);
        return this;
    }

    /// <summary>Adds a hidden panel named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static ModalPanel Build(Transform parent, string name, string title, Vector2 boxSize, float titleSize = 40f, bool closeButton = false)
    {
        RectTransform backdrop = UIBuild.Element(parent, name, Vector2.Zero).Stretch();
        UIBuild.Image(backdrop, UiPalette.Dim);
        RectTransform box = UIBuild.Element(backdrop.transform, "Box", boxSize);
        box.growsWithInterface = true; // with the player's interface scale, as far as it stays whole in the window
        UIBuild.Image(box, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));
        TextLabel heading = UIBuild.Label(UIBuild.Anchored(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(boxSize.X - 40f, 64f)),
            title, titleSize, UiPalette.Text);
        heading.bold = true;
        Button? close = null;
        if (closeButton)
        {
            RectTransform closeRt = UIBuild.Anchored(box.transform, "CloseButton", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(56f, 56f), new Vector2(1f, 1f));
            TextsContent texts = TextsContent.Loaded();
            close = UIBuild.Button(closeRt, UiPalette.ButtonAlt, texts.panels.close, 30f);
            GameObject shown = backdrop.gameObject;
            close.onClick.AddListener(() => shown.SetActive(false));
        }
        FocusScope scope = backdrop.gameObject.AddComponent<FocusScope>();
        scope.layer = FocusLayers.Panel;
        if (close is not null)
        {
            Button pressed = close;
            scope.onBack = () =>
            {
                pressed.Press();
                return true;
            };
        }
        backdrop.gameObject.SetActive(false);
        return new ModalPanel(backdrop.gameObject, box, heading, close, scope);
    }
}
