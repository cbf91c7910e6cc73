using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Hearth;

/// <summary>
/// Asks the processor to start loading an object into its cache ahead of use. A pass over thousands of
/// objects scattered over a heap far larger than the cache otherwise waits on memory for each one in
/// turn; touching the next few early lets those waits overlap with the work on the current one.
/// It is a hint only: it changes no value, and a stale or missing address is ignored by the processor.
/// </summary>
internal static class MemoryHint
{
    /// <summary>Starts loading the first two cache lines of <paramref name="o"/> (header and first fields).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        byte* p = Start(o);
        Sse.Prefetch0(p);
        Sse.Prefetch0(p + 64);
    }

    /// <summary>Starts loading the first four cache lines of <paramref name="o"/> (a large object such as a transform).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void FetchLarge(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        byte* p = Start(o);
        Sse.Prefetch0(p);
        Sse.Prefetch0(p + 64);
        Sse.Prefetch0(p + 128);
        Sse.Prefetch0(p + 192);
    }

    // Where the object starts: its fields begin one word past it (its type word).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe byte* Start(object o) => (byte*)Unsafe.AsPointer(ref Unsafe.As<RawData>(o).first) - sizeof(nint);

    // The layout every object shares past its type word: used only to find where its fields start.
    private sealed class RawData
    {
#pragma warning disable CS0649 // never written: only its place is read
        public byte first;
#pragma warning restore CS0649
    }
}
