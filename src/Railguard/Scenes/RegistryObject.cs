using Forgekit;
using Hearth;

namespace Railguard.Scenes;

/// <summary>Puts the registry's component into a scene unless one already survives from an earlier scene.</summary>
public static class RegistryObject
{
    /// <summary>Adds the registry object when none is alive.</summary>
    public static void Ensure()
    {
        if (EngineObject.FindObjectOfType<ServiceLocator>() is not null) return;
        new GameObject("ServiceLocator").AddComponent<ServiceLocator>();
    }
}
