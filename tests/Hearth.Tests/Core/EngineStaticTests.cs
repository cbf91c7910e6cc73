/*
 * Checks that a static EngineStatic slot keeps a separate value for each engine, falls back to its
 * default where nothing was set, and reads the current engine through Value.
 */
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class EngineStaticTests
{
    /// <summary>
    /// The slots are shared by the whole process and only their values belong to an engine, so two
    /// slots of reference type can show any mix-up between them.
    /// </summary>
    private static readonly EngineStatic<string?> name = new(null);
    private static readonly EngineStatic<int> count = new(7);
    private static readonly EngineStatic<object?> other = new(null);

    [Fact]
    public void Each_engine_has_its_own_value_and_slots_of_different_types_never_share()
    {
        using Engine a = HeadlessEngine.Create();
        using Engine b = HeadlessEngine.Create();
        name.Set(a, "a");
        other.Set(a, 42);
        count.Set(b, 3);
        Assert.Equal("a", name.Get(a));
        Assert.Null(name.Get(b));
        Assert.Equal(42, other.Get(a));
        Assert.Equal(7, count.Get(a)); // the default, untouched by the other slots
        Assert.Equal(3, count.Get(b));
        // Value takes no engine, so b has to be current before it is read.
        b.MakeCurrent();
        Assert.Equal(3, count.Value);
    }
}
