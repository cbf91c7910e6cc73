using System;

namespace Hearth;

/// <summary>
/// The vibration of one engine. Without a device (<see cref="Backend"/> none or not available) a pop
/// does nothing but count; <see cref="Initialize"/> says so once in the log.
/// </summary>
public sealed class Haptics
{
    private static readonly EngineStatic<Haptics?> slot = new(null);
    private readonly Engine engine;

    private Haptics(Engine engine) => this.engine = engine;

    /// <summary>The vibration of <paramref name="engine"/>, made on first use.</summary>
    public static Haptics Of(Engine engine) => slot.GetOrCreate(engine, static e => new Haptics(e));

    /// <summary>The device that vibrates, or none (the default).</summary>
    public IHaptics? Backend { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool Initialized { get; private set; }

    /// <summary>How many pops were asked for, with or without a device.</summary>
    public int PopCount { get; private set; }

    /// <summary>Gets ready to vibrate; logs once when there is nothing to vibrate.</summary>
    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        if (Backend is not { IsAvailable: true }) engine.Log.Info("No haptics device: vibration pops do nothing.");
    }

    /// <summary>One short vibration on the device, when there is one.</summary>
    public void Pop()
    {
        PopCount++;
        if (Backend is { IsAvailable: true } b) b.Pop();
    }
}
