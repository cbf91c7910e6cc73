using Hearth;

namespace Railguard.Art;

/// <summary>
/// The colours that tell the player something, in the game's own palette and in one for each kind of colour
/// blindness. The colour-blind ones lean on the blues, oranges, yellows and pinks that stay apart for that
/// kind of sight (from the Okabe–Ito set), and every role also has a sign that is not a colour (a crown, a
/// flame or a snowflake, a ring's outline).
/// </summary>
public static class GamePalette
{
    // Rows: Off, Deuteranopia, Protanopia, Tritanopia; columns in the order of PaletteRole.
    private static readonly Color[][] colors =
    {
        Row("#FFD23F", "#FF9E1F", "#9BDFFF", "#5FD16B", "#5BC0EB", "#E5484D", "#F5C542", "#4FC3F7", "#6FD0FF", "#FF5A14", "#FF7A1A"),
        Row("#F0E442", "#E69F00", "#56B4E9", "#3A9BDC", "#E8E8E8", "#CC79A7", "#F0E442", "#56B4E9", "#E040FB", "#E69F00", "#0072B2"),
        Row("#F0E442", "#E69F00", "#56B4E9", "#3A9BDC", "#E8E8E8", "#D98CC8", "#F0E442", "#56B4E9", "#E040FB", "#E69F00", "#0072B2"),
        Row("#FF4FA0", "#FF3B30", "#7FE0D6", "#5FD16B", "#FF8FB1", "#E5484D", "#FF9E5E", "#00C2A8", "#FF3B30", "#FF3B30", "#D55E00"),
    };

    /// <summary>The colour of <paramref name="role"/> in the palette for <paramref name="mode"/>.</summary>
    public static Color Get(PaletteRole role, ColorBlindMode mode)
    {
        int m = (int)mode;
        if ((uint)m >= (uint)colors.Length) m = 0;
        Color[] row = colors[m];
        int r = (int)role;
        return (uint)r < (uint)row.Length ? row[r] : Color.white;
    }

    private static Color[] Row(params string[] hex)
    {
        var row = new Color[hex.Length];
        for (int i = 0; i < hex.Length; i++) row[i] = Color.FromHex(hex[i]);
        return row;
    }
}
