using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One number of the menu's level strip: a stop on the line of levels, not a button.</summary>
public sealed class LevelViewItem : Behaviour
{
    /// <summary>The number's font size while it fits (one or two digits).</summary>
    public const float NumberFontSize = 22f;

    /// <summary>How wide a digit is, as a share of the font size (bold digits of the interface font, with a margin).</summary>
    public const float DigitWidth = 0.7f;

    /// <summary>The number.</summary>
    [RequiredField]
    public TextLabel levelNumberTMP = null!;

    /// <summary>The selection marker.</summary>
    [RequiredField]
    public GameObject selectionOBJ = null!;

    /// <summary>The item's frame; a quarter larger when selected.</summary>
    [RequiredField]
    public GameObject frameOBJ = null!;

    /// <summary>The stop's picture, coloured as the current level when selected.</summary>
    public Image? stopImage;

    /// <summary>The stop's colour for the current level.</summary>
    public Color currentColor = Color.white;

    /// <summary>The number's colour on the current level's stop.</summary>
    public Color currentNumberColor = Color.black;

    /// <summary>The width the number may take inside its frame.</summary>
    public float numberWidth = 34f;

    /// <summary>Shows <paramref name="levelNumber"/>; marks and enlarges the item when <paramref name="activeSelection"/>.</summary>
    public void Init(int levelNumber, bool activeSelection = false)
    {
        if (levelNumberTMP is not null)
        {
            string text = levelNumber.ToString(CultureInfo.InvariantCulture);
            levelNumberTMP.text = text;
            // Long numbers get smaller type, so they stay inside their stop instead of spilling out.
            levelNumberTMP.fontSize = FittedFontSize(text.Length, numberWidth);
            if (activeSelection) levelNumberTMP.color = currentNumberColor;
        }
        if (activeSelection && stopImage is not null) stopImage.color = currentColor;
        selectionOBJ.SetActive(activeSelection);
        if (activeSelection && frameOBJ is not null)
        {
            System.Numerics.Vector3 s = frameOBJ.transform.localScale;
            frameOBJ.transform.localScale = s + s * 0.25f;
        }
    }

    /// <summary>The font size at which <paramref name="characters"/> digits fit in <paramref name="width"/> units.</summary>
    public static float FittedFontSize(int characters, float width)
        => System.MathF.Min(NumberFontSize, width / (System.Math.Max(1, characters) * DigitWidth));
}
