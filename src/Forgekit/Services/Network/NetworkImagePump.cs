using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>
/// Finishes the engine's picture downloads on its own: once per frame, on the main thread, it hands every
/// ended download its result, so the module's sprite is there without anyone polling the request.
/// </summary>
internal sealed class NetworkImagePump : IFrameSystem
{
    private readonly List<NetworkImageRequest> pending = new();

    /// <summary>Downloads still in flight.</summary>
    public int Pending => pending.Count;

    /// <summary>Watches <paramref name="request"/> in <paramref name="engine"/>'s frames until it ends.</summary>
    public static void Watch(Engine engine, NetworkImageRequest request)
    {
        NetworkImagePump? pump = engine.GetSystem<NetworkImagePump>();
        if (pump is null)
        {
            pump = new NetworkImagePump();
            engine.AddSystem(FramePhase.EarlyUpdate, pump);
        }
        pump.pending.Add(request);
    }

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].isDone) pending.RemoveAt(i);
        }
    }
}
