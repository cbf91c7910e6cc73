namespace Railguard;

/// <summary>
/// The string table (<c>Content/Texts/texts.json</c>): every text the player reads, grouped by screen, one
/// field each, so that the game in another language is one more file of the same fields. The built-in values
/// are the game's own texts. A text that is missing or blank, or whose holes (<see cref="TextFormat"/>) are
/// not the ones the game fills, is a fault, and the game shows its own texts.
/// </summary>
/// <remarks>
/// The code reads a text as <c>texts.&lt;screen&gt;.&lt;name&gt;</c> (e.g. <c>texts.home.play</c>); a test keeps the
/// shipped file, these fields and the code's reads the same set.
/// </remarks>
public sealed class TextsContent : IContentRecord
{
    /// <summary>The menu's home page and its clear-data question.</summary>
    public HomeTexts home = new();

    /// <inheritdoc/>
    public void Validate(ContentCheck check) => TextTable.Check(this, new TextsContent(), check);
}
