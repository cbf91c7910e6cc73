namespace Railguard;

/// <summary>How many enemies of one kind a run killed (saved in the run history).</summary>
public sealed class KindCount
{
    /// <summary>The kind: "Ladybug", "Snail", "Snake", "Wasp" or a boss's name.</summary>
    public string kind = "";

    /// <summary>Kills of that kind.</summary>
    public int count;

    /// <summary>An empty entry (for the reader).</summary>
    public KindCount()
    {
    }

    /// <summary>An entry of <paramref name="count"/> kills of <paramref name="kind"/>.</summary>
    public KindCount(string kind, int count)
    {
        this.kind = kind;
        this.count = count;
    }
}
