/*
 * Lays out a run summary as a single stack of rows under a box and hands the labels, icons and
 * bars to a RunSummaryView, mostly empty, to be filled later. Build carries one running offset, y,
 * down the stack: Line places a text row and moves y itself, while the icon rows and damage bars
 * are placed directly and followed by a manual step. The view needs its texts before Build runs,
 * because the damage caption and source names are read from it at once. The rows are direct
 * children of the box, which lets ResultScreensBuilder.TwoColumns rearrange them for landscape
 * afterwards.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The rows of a run's story (used by the result screens and the run detail page), from the top of a 520-wide box down.</summary>
public static class RunSummaryStory
{
    /// <summary>Kind slots in the kills row.</summary>
    public const int KindSlots = 7;

    /// <summary>Card slots in the cards row.</summary>
    public const int CardSlots = 10;

    /// <summary>Height the rows take, canvas units.</summary>
    public const float Height = 690f;

    private static readonly Color Muted = Color.FromHex("#B8C4D6");
    private static readonly Color Gold = Color.FromHex("#F5C542");

    /// <summary>Makes the rows under <paramref name="box"/> starting <paramref name="top"/> below its top edge and wires them into <paramref name="view"/>.</summary>
    public static void Build(RectTransform box, RunSummaryView view, float top)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(view);
        Transform t = box.transform;
        // Offsets are negative going down. With top at -86 the four text rows start at -86, -116,
        // -146 and -180, which leaves y at -210 for the kill icons.
        float y = top;
        view.headingTMP = Line(t, "Heading", ref y, 30f, 22f, Muted);
        view.recordTMP = Line(t, "Record", ref y, 30f, 22f, Gold);
        view.recordTMP.bold = true;
        view.timeTMP = Line(t, "TimeRooms", ref y, 34f, 26f, UiPalette.Text);
        view.killsTMP = Line(t, "Kills", ref y, 30f, 22f, Muted);
        view.killsTMP.bold = true;

        RectTransform kinds = UIBuild.Anchored(t, "KillKinds", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(490f, 46f), new Vector2(0.5f, 1f));
        HorizontalLayoutGroup row = kinds.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6f;
        NarrowRow(kinds, row);
        row.childAlignment = TextAnchor.MiddleCenter;
        // Seven slots of 64 with six gaps of 6 take 484 of the row's 490 units, so another slot or
        // a wider gap makes the row shrink its icons.
        for (int i = 0; i < KindSlots; i++)
        {
            RectTransform slot = UIBuild.Element(kinds.transform, "Kind" + i, new Vector2(64f, 46f));
            Image icon = UIBuild.Image(slot, Color.white);
            icon.raycastTarget = false;
            // Keeps the picture's proportions in a slot that is not square and may be narrowed.
            icon.preserveAspect = true;
            RectTransform countRt = UIBuild.Anchored(slot.transform, "Count", new Vector2(1f, 0f), new Vector2(4f, -2f), new Vector2(40f, 24f), new Vector2(1f, 0f));
            TextLabel count = UIBuild.Label(countRt, "0", 20f, UiPalette.Text, TextAnchor.LowerRight);
            count.bold = true;
            view.kindSlots.Add((icon, count));
        }
        // The row's 46 units plus a gap of 8; y has to be moved by hand here because Line did not
        // place this row.
        y -= 54f;

        Line(t, "DamageCaption", ref y, 28f, 22f, Muted, view.Texts.summary.damageDealt).bold = true;
        // One bar per enum value, added to the view in the order GetValues returns them. Each
        // takes 24 units and the rest of the stack 466, so nine sources need 682 of Height's 690
        // and a tenth would pass it.
        foreach (DamageSource source in Enum.GetValues<DamageSource>())
        {
            RectTransform r = UIBuild.Anchored(t, "Damage" + source, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(480f, 22f), new Vector2(0.5f, 1f));
            r.narrowsToFit = true;
            UIBuild.Label(UIBuild.Anchored(r.transform, "Name", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(110f, 22f), new Vector2(0f, 0.5f)), RunSummaryView.SourceName(source, view.Texts), 18f, Muted, TextAnchor.MiddleLeft);
            // The bar takes what the name and the amount leave (280 of a whole row's 480).
            RectTransform back = UIBuild.Element(r.transform, "Back", Vector2.Zero).Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(112f, 0f), new Vector2(-200f, 16f), new Vector2(0f, 0.5f));
            UIBuild.Image(back, UiPalette.BarBack).raycastTarget = false;
            Image bar = UIBuild.Image(UIBuild.Element(back.transform, "Bar", Vector2.Zero).Stretch(), Art.RunArt.Tint(source));
            bar.raycastTarget = false;
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = 0f;
            TextLabel amount = UIBuild.Label(UIBuild.Anchored(r.transform, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(80f, 22f), new Vector2(1f, 0.5f)), "0", 18f, UiPalette.Text, TextAnchor.MiddleRight);
            view.damageBars.Add((bar, amount));
            y -= 24f;
        }
        y -= 6f;

        // TwoColumns looks this row up by the name "Taken" and moves it and every row at or below
        // its offset to the right column; under another name, all rows would stay on the left.
        view.takenTMP = Line(t, "Taken", ref y, 52f, 20f, UiPalette.Text);
        view.cardsTMP = Line(t, "Cards", ref y, 28f, 22f, Muted);
        view.cardsTMP.bold = true;
        RectTransform cards = UIBuild.Anchored(t, "CardIcons", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(490f, 40f), new Vector2(0.5f, 1f));
        HorizontalLayoutGroup cardRow = cards.gameObject.AddComponent<HorizontalLayoutGroup>();
        cardRow.spacing = 6f;
        NarrowRow(cards, cardRow);
        cardRow.childAlignment = TextAnchor.MiddleCenter;
        // Ten icons of 40 with nine gaps of 6 take 454 of the 490 units.
        for (int i = 0; i < CardSlots; i++)
        {
            Image card = UIBuild.Image(UIBuild.Element(cards.transform, "Card" + i, new Vector2(40f, 40f)), Color.white);
            card.raycastTarget = false;
            card.preserveAspect = true;
            view.cardSlots.Add(card);
        }
        y -= 46f;
        view.goldTMP = Line(t, "Gold", ref y, 66f, 19f, UiPalette.Text); // the amounts and a note that wraps once
        view.causeTMP = Line(t, "Cause", ref y, 34f, 24f, Color.FromHex("#FF7A7E"));
        view.causeTMP.bold = true;
        view.seedTMP = Line(t, "Seed", ref y, 28f, 20f, Muted);
    }

    // A row of icons that narrows, its icons with it, in a narrower box.
    private static void NarrowRow(RectTransform rt, HorizontalLayoutGroup row)
    {
        rt.narrowsToFit = true;
        // The layout group has to control the children's widths for the icons to shrink along with
        // the row.
        row.childControlWidth = true;
        row.childShrinkToFit = true;
    }

    private static TextLabel Line(Transform parent, string name, ref float y, float height, float size, Color color, string text = "")
    {
        // Anchor and pivot both sit at the top centre, so y is the row's top edge and subtracting
        // the height gives the next row's top.
        RectTransform rt = UIBuild.Anchored(parent, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(480f, height), new Vector2(0.5f, 1f));
        rt.narrowsToFit = true;
        y -= height;
        return UIBuild.Label(rt, text, size, color);
    }
}
