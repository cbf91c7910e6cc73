namespace Railguard.Scenes;

/// <summary>
/// Which open screen takes the keys and the pad when several are open: a question over a panel over a
/// screen, whatever order they opened in (see <c>Hearth.UI.FocusScope.layer</c>).
/// </summary>
public static class FocusLayers
{
    /// <summary>Whole screens: the menu, the run, the result screens.</summary>
    public const int Screen = 0;

    /// <summary>Panels over a screen: pause, weapon choice, card offer, chest.</summary>
    public const int Panel = 1;

    /// <summary>Questions over anything: clear the data, leave the run.</summary>
    public const int Question = 2;
}
