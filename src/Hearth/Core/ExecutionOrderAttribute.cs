using System;

namespace Hearth;

/// <summary>
/// Fixes when a component class wakes, starts and updates relative to others: lower values first,
/// the default is 0, equal values keep creation order.
/// </summary>
/// <remarks>
/// The game uses it for start steps that depend on each other: the service registry wakes first,
/// the level provider starts before the wallet and the level manager.
/// </remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute : Attribute
{
    /// <summary>Creates the attribute with its order value.</summary>
    public ExecutionOrderAttribute(int order) => Order = order;

    /// <summary>The order value: lower runs first.</summary>
    public int Order { get; }
}
