namespace Hearth;

/// <summary>Facts about the running program and the platform, for game code.</summary>
public static class Application
{
    /// <summary>The folder where saved records live.</summary>
    public static string persistentDataPath => Engine.Current.Paths.PersistentDataPath;

    /// <summary>The platform's name ("Linux", "Windows", "macOS", or "Headless" in tests).</summary>
    public static string platform => Engine.Current.Platform.PlatformName;

    /// <summary>The frame rate the host aims for.</summary>
    public static int targetFrameRate
    {
        get => Engine.Current.Time.targetFrameRate;
        set => Engine.Current.Time.targetFrameRate = value;
    }

    /// <summary>Whether the program's window has the input focus.</summary>
    public static bool isFocused => Engine.Current.Input.AppFocus.hasFocus;

    /// <summary>Asks the host to close the program after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Opens a web address through the platform (only http and https addresses are opened).</summary>
    public static void OpenURL(string url) => Engine.Current.Platform.OpenUrl(url);
}
