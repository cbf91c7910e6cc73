using System.Collections.Generic;
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// One card kind in the sequence bar: its icon, its name and its turn length. While its turn runs the view
/// is highlighted, fills up and counts the turn's time down.
/// </summary>
public sealed class SequenceItemView : Behaviour
{
    /// <summary>The kind shown.</summary>
    public CardType cardType;

    /// <summary>The card's picture.</summary>
    [RequiredField]
    public Image Icon = null!;

    /// <summary>Fills up as the turn runs.</summary>
    [RequiredField]
    public Image fillIcon = null!;

    /// <summary>The turn length, or the time left while the turn runs.</summary>
    [RequiredField]
    public TextLabel coolDownTMP = null!;

    /// <summary>The kind's name.</summary>
    [RequiredField]
    public TextLabel nameTMP = null!;

    /// <summary>Shown while this kind's turn runs (optional).</summary>
    public GameObject? highlight;

    // How strongly the running turn's fill shows the card's colour.
    private const float FillAlpha = 0.35f;

    // Tenths of a second → "2.5 s": the countdown runs every frame, so each text is made once.
    private readonly Dictionary<int, string> countdownTexts = new();

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();
    private int shownTenths = -1;

    /// <summary>Shows the kind and the entry's turn length and icon.</summary>
    public void Init(CardType name, SequenceItem sequenceItem)
    {
        cardType = name;
        nameTMP.text = name.ToString();
        SetCooldown(sequenceItem.cooldown);
        Icon.sprite = sequenceItem.cardSO.Icon;
        Icon.color = sequenceItem.cardSO.IconTint;
        Color tint = sequenceItem.cardSO.IconTint;
        fillIcon.color = new Color(tint.r, tint.g, tint.b, FillAlpha);
    }

    /// <summary>Shows a turn length as its text followed by " s" (numbers as "0.#").</summary>
    public void SetCooldown(object _msg)
    {
        shownTenths = -1;
        coolDownTMP.text = Texts.cards.seconds.Format(Format(_msg));
    }

    /// <summary>The fill becomes <paramref name="curr"/> ÷ <paramref name="max"/>.</summary>
    public void UpdateFill(float curr, float max)
    {
        fillIcon.fillAmount = curr / max;
    }

    /// <summary>Shows the seconds left of the running turn (rounded up to a tenth).</summary>
    public void ShowTimeLeft(float seconds)
    {
        int tenths = seconds <= 0f ? 0 : (int)System.MathF.Ceiling(seconds * 10f - 1e-3f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        if (!countdownTexts.TryGetValue(tenths, out string? text))
        {
            text = Texts.cards.seconds.Format((tenths / 10f).ToString("0.#", CultureInfo.InvariantCulture));
            countdownTexts[tenths] = text;
        }
        coolDownTMP.text = text;
    }

    /// <summary>Highlights the view while its kind's turn runs.</summary>
    public void SetHighlight(bool active)
    {
        if (highlight.Exists()) highlight.SetActive(active);
    }

    private static string Format(object value) => value switch
    {
        float f => f.ToString("0.#", CultureInfo.InvariantCulture),
        double d => d.ToString("0.#", CultureInfo.InvariantCulture),
        System.IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? string.Empty,
    };
}
