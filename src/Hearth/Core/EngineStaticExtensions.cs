using System;

namespace Hearth;

/// <summary>Helpers for engine statics that hold an engine's own service object.</summary>
public static class EngineStaticExtensions
{
    /// <summary>
    /// The object held for <paramref name="engine"/>, made by <paramref name="create"/> (and kept) the first
    /// time it is asked for. Pass a static lambda so that no closure is made per call.
    /// </summary>
    public static TValue GetOrCreate<TValue>(this EngineStatic<TValue?> slot, Engine engine, Func<Engine, TValue> create) where TValue : class
    {
        ArgumentNullException.ThrowIfNull(engine);
        TValue? value = slot.Get(engine);
        if (value is null)
        {
            value = create(engine);
            slot.Set(engine, value);
        }
        return value;
    }
}
