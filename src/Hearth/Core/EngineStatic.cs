namespace Hearth;

/// <summary>
/// A value that looks static to game code but lives in the current <see cref="Engine"/>,
/// so that every running game (and every test) has its own copy.
/// </summary>
public sealed class EngineStatic<T>
{
    private readonly int id;
    private readonly T defaultValue;

    /// <summary>Creates a slot whose value starts as <paramref name="defaultValue"/> in every engine.</summary>
    public EngineStatic(T defaultValue = default!)
    {
        id = EngineStaticIds.Next();
        this.defaultValue = defaultValue;
    }

    /// <summary>The value in the current engine.</summary>
    public T Value
    {
        get => Get(Engine.Current);
        set => Set(Engine.Current, value);
    }

    /// <summary>The value in a given engine.</summary>
    public T Get(Engine engine)
    {
        object? boxed = engine.GetStaticSlot(id);
        return boxed is Holder h ? h.Value : defaultValue;
    }

    /// <summary>Sets the value in a given engine.</summary>
    public void Set(Engine engine, T value)
    {
        if (engine.GetStaticSlot(id) is Holder h)
        {
            h.Value = value;
            return;
        }
        engine.SetStaticSlot(id, new Holder { Value = value });
    }

    // A holder so that value types are boxed once per engine, not on every write.
    private sealed class Holder
    {
        public T Value = default!;
    }
}
