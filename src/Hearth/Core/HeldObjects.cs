using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// Objects made while a template or a scene is being built are held asleep, so that nothing wakes
/// before the whole tree is there; when the outermost hold ends they are checked for unset required
/// fields and woken together, parents before children, in execution order.
/// </summary>
internal sealed class HeldObjects
{
    private readonly List<GameObject> held = new();
    private readonly Lifecycle lifecycle;
    private readonly Logger log;
    private int depth;

    public HeldObjects(Lifecycle lifecycle, Logger log)
    {
        this.lifecycle = lifecycle;
        this.log = log;
    }

    /// <summary>Objects held so far.</summary>
    public int Count => held.Count;

    /// <summary>Holds <paramref name="go"/> when a hold is on.</summary>
    public void OnCreated(GameObject go)
    {
        if (depth == 0) return;
        go.held = true;
        held.Add(go);
    }

    public void Begin() => depth++;

    public void End()
    {
        if (--depth > 0) return;
        if (held.Count == 0) return;
        List<Behaviour> wake = lifecycle.RentList();
        List<GameObject> released = new(held);
        held.Clear();
        // Walk each released subtree from its top, so children are collected after their parents.
        foreach (GameObject go in released)
        {
            if (go.destroyed) continue;
            Transform? p = go.transform.parent;
            bool parentReleased = p is not null && p.gameObject.held;
            if (!parentReleased) go.releaseRoot = true;
        }
        foreach (GameObject go in released) go.held = false;
        CheckRequiredFields(released);
        foreach (GameObject go in released)
        {
            if (go.destroyed || !go.releaseRoot) continue;
            go.releaseRoot = false;
            if (go.activeInHierarchy) Lifecycle.CollectBehaviours(go, wake, onlyActive: true);
        }
        lifecycle.Order.Sort(wake);
        foreach (Behaviour b in wake) lifecycle.ActivateBehaviour(b);
        lifecycle.ReturnList(wake);
    }

    /// <summary>Destroys, before anything wakes, every object held since the count was <paramref name="firstHeld"/>.</summary>
    public void DiscardSince(int firstHeld)
    {
        for (int i = held.Count - 1; i >= firstHeld; i--) lifecycle.DestroyNow(held[i]);
        held.RemoveRange(firstHeld, held.Count - firstHeld);
    }

    // Every object just built, shown or hidden: a component whose required field is unset keeps its object asleep.
    private void CheckRequiredFields(List<GameObject> built)
    {
        List<string>? missing = null;
        foreach (GameObject go in built)
        {
            if (go.destroyed) continue;
            List<Component> comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour b) continue;
                RequiredFields required = RequiredFields.For(b.GetType());
                if (required.IsEmpty) continue;
                missing ??= new List<string>();
                missing.Clear();
                required.FindMissing(b, string.Empty, missing);
                foreach (string field in missing)
                {
                    log.Error($"'{PathOf(go)}': the required field {b.GetType().Name}.{field} is not set; the object does not wake.");
                }
                if (missing.Count > 0) go.missingRequired = true;
            }
        }
    }

    private static string PathOf(GameObject go)
    {
        string path = go.name;
        for (Transform? p = go.transform.parent; p is not null; p = p.parent) path = p.gameObject.name + "/" + path;
        return path;
    }
}
