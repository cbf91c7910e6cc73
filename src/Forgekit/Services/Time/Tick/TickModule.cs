using System;
using System.Collections.Generic;

namespace Forgekit;

/// <summary>The tick service the registry creates, plays and drives once per frame.</summary>
/// <remarks>
/// A pass ticks the tickables that were in the list when it began: one added during a pass is first
/// ticked on the next pass, and one removed during a pass is not ticked again after its removal.
/// </remarks>
public sealed class TickModule : ITick
{
    private readonly List<ITickable> tickables = new();
    private ITickable?[] pass = new ITickable?[8];
    private int passCount;
    private bool state;

    /// <summary>Creates the service with its initial play flag.</summary>
    public TickModule(bool state) => this.state = state;

    /// <summary>Whether ticking is playing.</summary>
    public bool State => state;

    /// <summary>Number of tickables in the list.</summary>
    public int Count => tickables.Count;

    /// <inheritdoc/>
    public void Add(ITickable tickable) => tickables.Add(tickable);

    /// <inheritdoc/>
    public void Remove(ITickable tickable)
    {
        int index = tickables.IndexOf(tickable);
        if (index < 0) return;
        tickables.RemoveAt(index);
        // Skip one pending call of it in the pass that is running, if any.
        for (int i = 0; i < passCount; i++)
        {
            if (ReferenceEquals(pass[i], tickable))
            {
                pass[i] = null;
                break;
            }
        }
    }

    /// <inheritdoc/>
    public void RemoveAll()
    {
        tickables.Clear();
        Array.Clear(pass, 0, passCount);
    }

    /// <inheritdoc/>
    public void Play() => state = true;

    /// <inheritdoc/>
    public void Pause() => state = false;

    /// <inheritdoc/>
    public void UpdateAll()
    {
        if (passCount > 0) return; // a tickable asked for another pass from inside this one
        int n = tickables.Count;
        if (pass.Length < n) pass = new ITickable?[Math.Max(n, pass.Length * 2)];
        for (int i = 0; i < n; i++) pass[i] = tickables[i];
        passCount = n;
        try
        {
            for (int i = 0; i < n; i++)
            {
                ITickable? t = pass[i];
                if (t is null) continue;
                pass[i] = null;
                t.Tick(state);
            }
        }
        finally
        {
            Array.Clear(pass, 0, n);
            passCount = 0;
        }
    }
}
