namespace Railguard;

/// <summary>
/// The texts the player reads (<c>Content/Texts/texts.json</c>), one field each, so that the game in another
/// language is one more file of the same fields. The built-in values are the game's own texts; a text that
/// is missing or blank is a fault, and the file's built-in values are used.
/// </summary>
/// <remarks>
/// The menu's home page and its clear-data question read their texts from here; the other screens still
/// write theirs in their builders and move here one screen at a time, their texts unchanged.
/// </remarks>
public sealed class TextsContent : IContentRecord
{
    /// <summary>The game's name over the home page.</summary>
    public string title = "RAILGUARD";

    /// <summary>The line under the name.</summary>
    public string tagline = "Guard the train to the gate";

    /// <summary>The caption over the level strip.</summary>
    public string levelCaption = "LEVEL";

    /// <summary>The button that starts a run.</summary>
    public string play = "PLAY";

    /// <summary>The button that asks to clear all data.</summary>
    public string clearData = "CLEAR DATA";

    /// <summary>The clear-data question's title.</summary>
    public string clearDataQuestion = "CLEAR ALL DATA?";

    /// <summary>What the clear-data question warns of.</summary>
    public string clearDataWarning = "Your gems, levels and upgrades will be lost.";

    /// <summary>The question's button that clears.</summary>
    public string clear = "CLEAR";

    /// <summary>The question's button that keeps the data.</summary>
    public string keep = "KEEP";

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Required(nameof(title), title);
        check.Required(nameof(tagline), tagline);
        check.Required(nameof(levelCaption), levelCaption);
        check.Required(nameof(play), play);
        check.Required(nameof(clearData), clearData);
        check.Required(nameof(clearDataQuestion), clearDataQuestion);
        check.Required(nameof(clearDataWarning), clearDataWarning);
        check.Required(nameof(clear), clear);
        check.Required(nameof(keep), keep);
    }
}
