namespace Forgekit;

/// <summary>Something that wants one call per frame from the tick service.</summary>
public interface ITickable
{
    /// <summary>Called once per frame; <paramref name="state"/> is the tick service's play flag.</summary>
    void Tick(bool state);
}
