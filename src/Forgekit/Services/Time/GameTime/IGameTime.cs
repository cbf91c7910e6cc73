namespace Forgekit;

/// <summary>Pauses and resumes the whole game through the engine's time scale; sets the frame rate.</summary>
public interface IGameTime
{
    /// <summary>Sets the engine's target frame rate.</summary>
    void SetTargetframerate(int target = 300);

    /// <summary>Time scale 1.</summary>
    void Play();

    /// <summary>Time scale 0.</summary>
    void Pause();
}
