using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One row of the leaderboard: picture, name and level.</summary>
public sealed class LeadrboardView : Behaviour
{
    /// <summary>The name.</summary>
    public TextLabel? nameTMP;

    /// <summary>The picture.</summary>
    public Image? playerICON;

    /// <summary>The level number.</summary>
    public TextLabel? levelNumberTMP;

    /// <summary>The rank (scene content; optional).</summary>
    public TextLabel? rankTMP;

    /// <summary>The row's background, coloured to pick out the player's own row (scene content; optional).</summary>
    public Image? background;

    /// <summary>The background of the player's own row.</summary>
    public Color highlightColor = Color.FromHex("#F2B233");

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>Writes the name, the picture and the level number.</summary>
    public void Init(LeaderboardData data)
    {
        // The player's row keeps its name in the board; the screen writes it in the player's words.
        if (nameTMP is not null) nameTMP.text = data.Name == Leaderboard.PlayerRowName ? Texts.ranks.you : data.Name;
        if (playerICON is not null) playerICON.sprite = data.Icon;
        if (levelNumberTMP is not null) levelNumberTMP.text = data.LevelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the row's place, counted from 1.</summary>
    public void SetRank(int rank)
    {
        if (rankTMP is not null) rankTMP.text = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text of the player's own row, dark on its bright background.</summary>
    public Color highlightTextColor = Color.FromHex("#1B2432");

    /// <summary>Picks out the player's own row.</summary>
    public void SetHighlight()
    {
        if (background is not null) background.color = highlightColor;
        if (nameTMP is not null) nameTMP.color = highlightTextColor;
        if (levelNumberTMP is not null) levelNumberTMP.color = highlightTextColor;
        if (rankTMP is not null) rankTMP.color = highlightTextColor;
        if (playerICON is not null) playerICON.color = highlightTextColor;
    }
}
