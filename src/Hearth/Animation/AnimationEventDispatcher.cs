/*
 * Turns an animation event's function name into calls on the behaviours of one game object. Send
 * looks the name up in a cache; on a miss, Find searches the behaviours by reflection and
 * Receiver.Bind makes a typed delegate for each match. Receiver.Invoke then passes the event field
 * that fits the delegate's parameter. The cache is emptied when the object's component count
 * differs from the last one seen.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Hearth.Animation;

/// <summary>
/// Delivers animation events to the behaviours of one object: each function name is looked up once
/// per component set and bound to delegates, so firing an event costs a dictionary lookup and calls.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly GameObject owner;
    private readonly Dictionary<string, Receiver[]> cache = new(StringComparer.Ordinal);
    private readonly List<Behaviour> scratch = new();
    /// <summary>
    /// Starts at -1, which no real count equals, so the first Send records the count.
    /// </summary>
    private int componentCount = -1;

    public AnimationEventDispatcher(GameObject owner) => this.owner = owner;

    public void Send(AnimationEvent e)
    {
        if (owner.components.Count != componentCount)
        {
            cache.Clear();
            componentCount = owner.components.Count;
        }
        if (!cache.TryGetValue(e.functionName, out Receiver[]? receivers))
        {
            receivers = Find(e.functionName);
            // An empty result is cached too, so a missing receiver is warned about once rather
            // than at each firing, until the cache is cleared.
            cache[e.functionName] = receivers;
            if (receivers.Length == 0)
                owner.Engine.Log.Warning($"Animation event '{e.functionName}' on '{owner.name}' has no receiver.");
        }
        for (int i = 0; i < receivers.Length; i++)
        {
            Receiver r = receivers[i];
            // Tested inside the loop because an earlier receiver of this same event may have
            // destroyed a later one.
            if (r.Owner.IsDestroyed) continue;
            try
            {
                r.Invoke(e);
            }
            catch (Exception ex)
            {
                // A throwing receiver is logged and the remaining ones still get the event.
                owner.Engine.Log.Exception(ex, $"animation event '{e.functionName}' on '{owner.name}'");
            }
        }
    }

    /// <summary>
    /// Picks at most one method per behaviour, in the order GetComponents lists them.
    /// </summary>
    private Receiver[] Find(string functionName)
    {
        scratch.Clear();
        owner.GetComponents(scratch);
        var found = new List<Receiver>();
        foreach (Behaviour b in scratch)
        {
            MethodInfo? best = null;
            // Walks from the concrete type towards Behaviour one level at a time, which also
            // reaches private methods of base classes. The first level with a match wins: a
            // derived Step() is chosen over a base Step(int).
            for (Type? t = b.GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (MethodInfo m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != functionName || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                    ParameterInfo[] ps = m.GetParameters();
                    if (ps.Length > 1 || (ps.Length == 1 && !IsSupported(ps[0].ParameterType))) continue;
                    // Prefer a method that takes the event's argument over one that takes none.
                    if (best is null || (best.GetParameters().Length == 0 && ps.Length == 1)) best = m;
                }
                if (best is not null) break;
            }
            if (best is not null) found.Add(Receiver.Bind(b, best));
        }
        scratch.Clear();
        return found.ToArray();
    }

    /// <summary>
    /// Keep this list in step with Receiver's delegate fields: a type accepted here without a field
    /// would bind, but Invoke would call nothing.
    /// </summary>
    private static bool IsSupported(Type t)
        => t == typeof(int) || t == typeof(float) || t == typeof(string) || t == typeof(bool) || t == typeof(AnimationEvent);

    private readonly struct Receiver
    {
        private readonly Action? none;
        private readonly Action<int>? withInt;
        private readonly Action<float>? withFloat;
        private readonly Action<string>? withString;
        private readonly Action<bool>? withBool;
        private readonly Action<AnimationEvent>? withEvent;

        /// <summary>
        /// The delegate has one exact type, so one of these casts succeeds and the others give
        /// null.
        /// </summary>
        private Receiver(Behaviour owner, Delegate d)
        {
            Owner = owner;
            none = d as Action;
            withInt = d as Action<int>;
            withFloat = d as Action<float>;
            withString = d as Action<string>;
            withBool = d as Action<bool>;
            withEvent = d as Action<AnimationEvent>;
        }

        public Behaviour Owner { get; }

        public static Receiver Bind(Behaviour b, MethodInfo m)
        {
            ParameterInfo[] ps = m.GetParameters();
            // A method taking an int becomes an Action<int> bound to the behaviour, so firing
            // needs no reflection or argument boxing.
            Type type = ps.Length == 0 ? typeof(Action) : typeof(Action<>).MakeGenericType(ps[0].ParameterType);
            return new Receiver(b, Delegate.CreateDelegate(type, b, m));
        }

        /// <summary>
        /// A bool receiver gets the int parameter as a flag: 0 is false, 2 or -1 is true.
        /// </summary>
        public void Invoke(AnimationEvent e)
        {
            if (none is not null) none();
            else if (withInt is not null) withInt(e.intParameter);
            else if (withFloat is not null) withFloat(e.floatParameter);
            else if (withString is not null) withString(e.stringParameter);
            else if (withBool is not null) withBool(e.intParameter != 0);
            else withEvent?.Invoke(e);
        }
    }
}
