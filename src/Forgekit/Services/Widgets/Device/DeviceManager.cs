using Hearth;

namespace Forgekit;

/// <summary>A toolkit component that hands out a device service of its own (the game does not use it).</summary>
public sealed class DeviceManager : Behaviour
{
    /// <summary>The device service, none until first read.</summary>
    public IDevice? deviceService;

    /// <summary>The device service, created on first read.</summary>
    public IDevice DeviceService => deviceService ??= new DeviceModule();
}
