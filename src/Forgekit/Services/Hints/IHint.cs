using System.Collections.Generic;

namespace Forgekit;

/// <summary>The hint service: serves random hints, never one of the last few again.</summary>
public interface IHint
{
    /// <summary>Takes the hints to serve.</summary>
    void Init(List<HintDataSO> data);

    /// <summary>A random hint.</summary>
    HintDataSO GetRandomHint { get; }
}
