using System.Collections.Generic;

namespace SaveWriter;

/// <summary>
/// A record whose every field follows from its key and sequence number, with a checksum over all of
/// them, so that a torn file or one mixed from two saves is caught when it is read back.
/// </summary>
public sealed class CrashRecord
{
    public string key = "";
    public int sequence;
    public List<int> values = new();
    public string note = "";
    public ulong checksum;

    /// <summary>The record saved as number <paramref name="sequence"/> of <paramref name="key"/>; sizes vary from save to save.</summary>
    public static CrashRecord Make(string key, int sequence)
    {
        var r = new CrashRecord { key = key, sequence = sequence, note = new string((char)('a' + sequence % 26), 10 + sequence % 90) };
        int count = 100 + sequence * 37 % 900;
        for (int i = 0; i < count; i++) r.values.Add(sequence * 31 + i);
        r.checksum = r.Sum();
        return r;
    }

    /// <summary>Whether this is exactly what <see cref="Make"/> gives for its key and sequence number.</summary>
    public bool IsConsistent(string expectedKey)
    {
        if (key != expectedKey || checksum != Sum()) return false;
        CrashRecord fresh = Make(key, sequence);
        if (fresh.note != note || fresh.values.Count != values.Count) return false;
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] != fresh.values[i]) return false;
        }
        return true;
    }

    private ulong Sum()
    {
        ulong h = 14695981039346656037UL;
        void Mix(long v)
        {
            h ^= (ulong)v;
            h *= 1099511628211UL;
        }
        foreach (char c in key) Mix(c);
        Mix(sequence);
        foreach (int v in values) Mix(v);
        Mix(values.Count);
        foreach (char c in note) Mix(c);
        return h;
    }
}
