namespace Hearth;

/// <summary>The current engine's log, for game code.</summary>
public static class Log
{
    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Engine.Current.Log.Info(message);
    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Engine.Current.Log.Warning(message);
    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Engine.Current.Log.Error(message);
}
