using Hearth;

namespace Railguard.Scenes;

/// <summary>Builds the boot scene (build index 0): the registry and the loader that moves on to the game scene.</summary>
public static class BootSceneBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        RegistryObject.Ensure();
    }
}
