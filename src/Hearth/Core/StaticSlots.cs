using System;

namespace Hearth;

/// <summary>One engine's values of the <see cref="EngineStatic{T}"/> slots, by slot number.</summary>
internal sealed class StaticSlots
{
    private object?[] slots = new object?[32];

    public object? Get(int id) => id < slots.Length ? slots[id] : null;

    public void Set(int id, object? value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }
}
