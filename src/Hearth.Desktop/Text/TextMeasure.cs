namespace Hearth.Desktop;

/// <summary>How the interface lays a text out in a box: its widest line and its lines (window pixels), and whether a word had to be broken to fit the width.</summary>
public readonly record struct TextMeasure(float Width, int Lines, float Height, bool BrokenWord);
