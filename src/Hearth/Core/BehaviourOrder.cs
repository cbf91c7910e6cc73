using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// What the engine knows of each behaviour type (its execution order, whether it updates), found once
/// per type, and the stable sort of behaviours by execution order that starts and wakes use.
/// </summary>
internal sealed class BehaviourOrder : IComparer<Behaviour>
{
    private readonly Dictionary<Type, BehaviourTypeInfo> typeInfo = new();

    public BehaviourTypeInfo InfoFor(Type type)
    {
        if (!typeInfo.TryGetValue(type, out BehaviourTypeInfo? info))
        {
            info = BehaviourTypeInfo.For(type);
            typeInfo[type] = info;
        }
        return info;
    }

    public void Sort(List<Behaviour> list)
    {
        if (list.Count < 2) return;
        bool needed = false;
        int first = InfoFor(list[0].GetType()).Order;
        for (int i = 1; i < list.Count && !needed; i++) needed = InfoFor(list[i].GetType()).Order != first;
        if (!needed) return;
        // Stable: equal orders keep their sequence.
        for (int i = 0; i < list.Count; i++) list[i].sortKey = i;
        list.Sort(this);
    }

    public int Compare(Behaviour? x, Behaviour? y)
    {
        int c = InfoFor(x!.GetType()).Order.CompareTo(InfoFor(y!.GetType()).Order);
        return c != 0 ? c : x.sortKey.CompareTo(y.sortKey);
    }
}
