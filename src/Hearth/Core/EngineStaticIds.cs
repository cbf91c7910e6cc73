using System.Threading;

namespace Hearth;

// One counter for every EngineStatic<T>: a static field in the generic class would give each T its own
// counter, and slots of different types would collide.
internal static class EngineStaticIds
{
    private static int last = -1;

    public static int Next() => Interlocked.Increment(ref last);
}
