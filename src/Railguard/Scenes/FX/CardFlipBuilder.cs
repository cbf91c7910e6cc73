using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// The flip every card of the game shares (power-up cards, gun cards, skill cards): a back that covers the
/// card while it turns, with a mark in its middle, and the <see cref="CardSpinFX"/> that turns it.
/// </summary>
public static class CardFlipBuilder
{
    /// <summary>Adds the back and the flip to <paramref name="card"/> (the back is drawn over what the card holds so far).</summary>
    public static CardSpinFX Add(Transform card, Color backColor, VectorPicture mark, Color markColor, float markSize)
    {
        RectTransform back = UIBuild.Element(card, "Back", Vector2.Zero).Stretch();
        UIBuild.Image(back, backColor, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform markRt = UIBuild.Element(back.transform, "Mark", new Vector2(markSize, markSize));
        UIBuild.Image(markRt, markColor, Sprite.Icon(mark)).raycastTarget = false;
        back.gameObject.SetActive(false);

        CardSpinFX fx = card.gameObject.AddComponent<CardSpinFX>();
        fx.backFace = back.gameObject;
        fx.targetRot = new Vector3(0f, 90f, 0f); // edge-on: the back gives way to the face there
        return fx;
    }
}
