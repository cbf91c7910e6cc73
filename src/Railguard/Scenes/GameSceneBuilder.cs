using Hearth;

namespace Railguard.Scenes;

/// <summary>Builds the game scene (build index 1).</summary>
public static class GameSceneBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        RegistryObject.Ensure();
    }
}
