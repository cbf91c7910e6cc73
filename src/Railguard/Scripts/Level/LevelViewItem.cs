using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One number of the menu's level strip.</summary>
public sealed class LevelViewItem : Behaviour
{
    /// <summary>The number.</summary>
    public TextLabel? levelNumberTMP;

    /// <summary>The selection marker.</summary>
    public GameObject? selectionOBJ;

    /// <summary>The item's frame; a quarter larger when selected.</summary>
    public GameObject? frameOBJ;

    /// <summary>Shows <paramref name="levelNumber"/>; marks and enlarges the item when <paramref name="activeSelection"/>.</summary>
    public void Init(int levelNumber, bool activeSelection = false)
    {
        if (levelNumberTMP is not null) levelNumberTMP.text = levelNumber.ToString(CultureInfo.InvariantCulture);
        selectionOBJ?.SetActive(activeSelection);
        if (activeSelection && frameOBJ is not null)
        {
            System.Numerics.Vector3 s = frameOBJ.transform.localScale;
            frameOBJ.transform.localScale = s + s * 0.25f;
        }
    }
}
