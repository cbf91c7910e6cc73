namespace Hearth;

/// <summary>Scene loading for game code; acts on the current engine.</summary>
public static class SceneManager
{
    /// <summary>Switches to the scene at <paramref name="buildIndex"/> at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => Engine.Current.Scenes.LoadScene(buildIndex);

    /// <summary>Starts loading a scene in the background.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Engine.Current.Scenes.LoadSceneAsync(buildIndex);

    /// <summary>The active scene.</summary>
    public static Scene GetActiveScene() => Engine.Current.Scenes.ActiveScene;

    /// <summary>Number of scenes registered with the engine.</summary>
    public static int sceneCountInBuildSettings => Engine.Current.Scenes.SceneCount;
}
