using Hearth;
using Hearth.Desktop;
using Railguard.Bots.Staging;

namespace Railguard.Desktop;

/// <summary>
/// The game's command line, one table: the host's options (the player's first, then those for measuring and
/// testing), the game's own, and the stagings for screenshots under their own heading. An option is added
/// here, or in the table of the part it belongs to, as one entry.
/// </summary>
public static class GameOptions
{
    /// <summary>The table for the program started as <paramref name="command"/>.</summary>
    public static OptionTable Table(string command)
    {
        var table = new OptionTable(command);
        HostOptions.AddTo(table);
        ReplayOptions.AddTo(table);
        StagingList.AddTo(table);
        ReleaseOptions.AddTo(table);
        return table;
    }
}
