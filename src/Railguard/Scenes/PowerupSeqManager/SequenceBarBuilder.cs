using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The power-up sequence bar: a column down the left edge of the in-run interface, one view per card kind
/// taken, the running one highlighted, filling up and counting its time down.
/// </summary>
public static class SequenceBarBuilder
{
    /// <summary>Name under which the bar is shared in the scene.</summary>
    public const string BarName = "SequenceBar";

    /// <summary>Size of one view in canvas units.</summary>
    public static readonly Vector2 ItemSize = new(140f, 54f);

    /// <summary>Frame of the running view.</summary>
    public static readonly Color HighlightColor = Color.FromHex("#FFD447");

    /// <summary>Adds the bar under <paramref name="run"/> and returns it.</summary>
    public static RectTransform Build(Transform run)
    {
        RectTransform bar = UIBuild.Anchored(run, BarName, new Vector2(0f, 1f), new Vector2(16f, -244f), new Vector2(ItemSize.X, 600f));
        VerticalLayoutGroup column = bar.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8f;
        column.childAlignment = TextAnchor.UpperLeft;
        return bar;
    }

    /// <summary>One card kind in the bar.</summary>
    public static readonly Template ItemTemplate = new("SequenceItem", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = ItemSize;
        SequenceItemView view = root.AddComponent<SequenceItemView>();

        RectTransform frame = UIBuild.Element(rt.transform, "Highlight", Vector2.Zero).Stretch(-3f);
        UIBuild.Image(frame, HighlightColor, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        view.highlight = frame.gameObject;

        RectTransform back = UIBuild.Element(rt.transform, "Back", Vector2.Zero).Stretch();
        UIBuild.Image(back, Color.FromHex("#0E141CE0"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform fill = UIBuild.Element(rt.transform, "Fill", Vector2.Zero).Stretch(2f);
        view.fillIcon = UIBuild.Image(fill, Color.FromHex("#FFFFFF30"), Sprite.Icon(VectorPicture.RoundedRectangle));
        view.fillIcon.fillMethod = FillMethod.Horizontal;
        view.fillIcon.fillAmount = 0f;
        view.fillIcon.raycastTarget = false;

        RectTransform icon = UIBuild.Anchored(rt.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(38f, 38f), new Vector2(0f, 0.5f));
        view.Icon = UIBuild.Image(icon, Color.white);
        view.Icon.raycastTarget = false;
        view.nameTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Name", new Vector2(0f, 1f), new Vector2(50f, -4f), new Vector2(86f, 22f), new Vector2(0f, 1f)),
            string.Empty, 16f, Color.FromHex("#C9D3E3"), TextAnchor.MiddleLeft);
        view.coolDownTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Cooldown", new Vector2(0f, 0f), new Vector2(50f, 4f), new Vector2(86f, 26f), new Vector2(0f, 0f)),
            string.Empty, 20f, UiPalette.Text, TextAnchor.MiddleLeft);
        view.coolDownTMP.bold = true;
    });
}
