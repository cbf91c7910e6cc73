using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>
/// The burn flames and ice shells of a crowd's enemies. An enemy takes its effect at its first burn or freeze
/// (a crowd of thousands carries none it has not needed) and keeps it while it lives; at its death the effect
/// comes back here, put away under <see cref="holder"/>, for the next enemy of the same template.
/// </summary>
public sealed class StatusFxPool
{
    private readonly Dictionary<Template, Stack<GameObject>> free = new();

    /// <summary>Where effects that wait are kept (inactive); none keeps them at the root.</summary>
    public Transform? holder;

    /// <summary>Effects waiting to be taken, of every template.</summary>
    public int Waiting
    {
        get
        {
            int n = 0;
            foreach (Stack<GameObject> s in free.Values) n += s.Count;
            return n;
        }
    }

    /// <summary>An effect of <paramref name="template"/> under <paramref name="owner"/>, inactive: one that waits, or a new one.</summary>
    public GameObject Take(Template template, Transform owner)
    {
        if (free.TryGetValue(template, out Stack<GameObject>? waiting))
        {
            while (waiting.Count > 0)
            {
                GameObject fx = waiting.Pop();
                if (!fx.Exists()) continue;
                fx.transform.SetParent(owner, false);
                return fx;
            }
        }
        return Make(template, owner);
    }

    /// <summary>Puts <paramref name="fx"/>, made from <paramref name="template"/>, away for the next enemy.</summary>
    public void Give(Template template, GameObject fx)
    {
        if (!fx.Exists()) return;
        fx.SetActive(false);
        fx.transform.SetParent(holder.Exists() ? holder : null, false);
        if (!free.TryGetValue(template, out Stack<GameObject>? waiting)) free[template] = waiting = new Stack<GameObject>();
        waiting.Push(fx);
    }

    /// <summary>A new effect of <paramref name="template"/> under <paramref name="owner"/>, inactive (the template hides it).</summary>
    public static GameObject Make(Template template, Transform owner)
    {
        GameObject fx = EngineObject.Instantiate(template, owner);
        fx.SetActive(false);
        return fx;
    }
}
