namespace Forgekit;

/// <summary>The tick service: a list of tickables called once per frame, with a play/pause flag.</summary>
public interface ITick
{
    /// <summary>Appends a tickable (duplicates allowed).</summary>
    void Add(ITickable tickable);

    /// <summary>Removes the first occurrence of a tickable.</summary>
    void Remove(ITickable tickable);

    /// <summary>Removes every tickable.</summary>
    void RemoveAll();

    /// <summary>Sets the flag to playing.</summary>
    void Play();

    /// <summary>Sets the flag to paused (ticking goes on, with false).</summary>
    void Pause();

    /// <summary>Ticks every tickable in list order.</summary>
    void UpdateAll();
}
