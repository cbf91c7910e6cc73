using System;

namespace Forgekit;

/// <summary>Loads a scene in the background and reports the seconds since loading began.</summary>
public interface IBoot
{
    /// <summary>Raised every frame of the load with the seconds elapsed since it began.</summary>
    event Action<float> GetElapsedTime;

    /// <summary>Starts loading the scene with build index <paramref name="scene"/>.</summary>
    void Load(int scene);
}
