/*
 * Reads by reflection the execution order of a behaviour class (0 without the attribute) and
 * whether it overrides Update and LateUpdate, so the engine can leave classes without them out of
 * its update lists.
 */
using System;
using System.Reflection;

namespace Hearth;

/// <summary>What the engine needs to know about a behaviour class: its order and which steps it overrides.</summary>
internal sealed class BehaviourTypeInfo
{
    private BehaviourTypeInfo(int order, bool hasUpdate, bool hasLateUpdate)
    {
        Order = order;
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
    }

    public int Order { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    public static BehaviourTypeInfo For(Type type)
    {
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return new BehaviourTypeInfo(order, Overrides(type, "Update"), Overrides(type, "LateUpdate"));
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method that only hides the one in Behaviour is its own base definition, so it does not
        // count as an override.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
