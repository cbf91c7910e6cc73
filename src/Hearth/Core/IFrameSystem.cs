namespace Hearth;

/// <summary>A part of the engine that runs once per frame at a fixed phase (contacts, tweens, interface).</summary>
public interface IFrameSystem
{
    /// <summary>Runs the system for this frame.</summary>
    void Step(Engine engine);

    /// <summary>Called after the old scene's objects were destroyed on a scene switch.</summary>
    void OnSceneUnloaded(Engine engine) { }
}
