using System;
using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>Steps through a list of components one at a time, hiding each one it leaves.</summary>
public sealed class Selector<T> where T : Component
{
    private int index;
    private T? current;

    /// <summary>Keeps <paramref name="list"/>, hides every member and makes the member at <paramref name="index"/> current.</summary>
    public Selector(List<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        List = list;
        foreach (T member in list)
        {
            if (member.Exists()) member.gameObject.SetActive(false);
        }
        this.index = index;
        current = At(index);
    }

    /// <summary>The members.</summary>
    public List<T> List { get; }

    /// <summary>The current member, or none past the end.</summary>
    public T? GetCurrent => index >= 0 && index < List.Count ? current : null;

    /// <summary>Hides the current member and moves to the next (which stays hidden); none past the end.</summary>
    public T? GetNext()
    {
        if (current.Exists()) current!.gameObject.SetActive(false);
        index++;
        current = At(index);
        return current;
    }

    /// <summary>Whether <paramref name="item"/> is a member.</summary>
    public bool Has(T item) => List.Contains(item);

    private T? At(int i) => i >= 0 && i < List.Count ? List[i] : null;
}
