namespace Railguard;

/// <summary>The menu's runs page and its run panel.</summary>
public sealed class RunsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "RUNS";

    /// <summary>The line under it.</summary>
    public string subtitle = "Your last 100 runs, newest first.";

    /// <summary>The run panel's title.</summary>
    public string detailTitle = "RUN";

    /// <summary>The button that plays the run's replay.</summary>
    public string watch = "WATCH";

    /// <summary>A row's left side: when, and which level.</summary>
    public TextFormat what = new("{date} {clock}  Level {level} {theme}{daily}", "date", "clock", "level", "theme", "daily");

    /// <summary>The row's note of a daily run.</summary>
    public string daily = "  DAILY";

    /// <summary>A row's right side for a win.</summary>
    public TextFormat won = new("WIN {time}  {kills} kills", "time", "kills");

    /// <summary>A row's right side for a loss.</summary>
    public TextFormat lost = new("LOST {room}/{rooms}  {kills} kills", "room", "rooms", "kills");

    /// <summary>The right side of a run played below full speed.</summary>
    public TextFormat assisted = new("{how}\nASSIST {speed} %", "how", "speed");

    /// <summary>The records block before any run.</summary>
    public string noRuns = "No runs yet: play one and it shows here.";

    /// <summary>The records block's first line.</summary>
    public TextFormat records = new("Highest level {level}   Most kills {kills}   Best streak {streak}", "level", "kills", "streak");

    /// <summary>The caption of the fastest wins.</summary>
    public string fastestWins = "Fastest wins:";

    /// <summary>One fastest win.</summary>
    public TextFormat fastestWin = new("L{level} {time}", "level", "time");

    /// <summary>The caption of the best dailies.</summary>
    public string bestDaily = "Best daily:";

    /// <summary>A best daily that was won.</summary>
    public TextFormat dailyWon = new("{date} win {time}", "date", "time");

    /// <summary>A best daily that was lost.</summary>
    public TextFormat dailyLost = new("{date} room {room}", "date", "room");

    /// <summary>Why a staged run cannot be watched.</summary>
    public string staged = "Staged run: it cannot be played back.";

    /// <summary>Why a run without a replay cannot be watched.</summary>
    public string noReplay = "No replay was recorded for this run.";

    /// <summary>Why a run whose replay was let go cannot be watched.</summary>
    public TextFormat notKept = new("Its replay is no longer kept (the last {kept} are).", "kept");

    /// <summary>Why a replay cannot be watched without the game's window.</summary>
    public string windowOnly = "Replays play in the game's window.";
}
