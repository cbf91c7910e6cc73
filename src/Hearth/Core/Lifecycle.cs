/*
 * Moves behaviours from waking to teardown using flags stored on each one, set before the matching
 * call (except destroyed, set after OnDestroy) so that nested requests see them. ActivateBehaviour
 * wakes a behaviour and hands it to EnableBehaviour, which queues a first start or, once started,
 * puts it back in the update lists. RunStarts empties that queue and must run before RunUpdates
 * for a new behaviour to be updated in the same frame. Any of these calls may disable or destroy
 * its own behaviour, so the flags are tested again afterwards.
 */
using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// The calls a behaviour gets over its life, in order: Awake once, OnEnable, Start before its first
/// Update, Update and LateUpdate each frame while enabled, OnDisable, and OnDestroy. Also the destroying
/// of objects and components, which runs the calls their behaviours are due.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly ObjectRegistry registry;
    private readonly UpdateList updates = new(late: false);
    private readonly UpdateList lateUpdates = new(late: true);
    private readonly List<Behaviour> startQueue = new(64);
    private readonly List<Behaviour> startBatch = new(64);
    /// <summary>
    /// Spare lists for tree walks. A behaviour's call can begin another walk inside the current
    /// one, so each walk rents its own list; a shared one would change under the outer foreach.
    /// </summary>
    private readonly Stack<List<Behaviour>> scratchLists = new();

    public Lifecycle(Engine engine, ObjectRegistry registry)
    {
        this.engine = engine;
        this.registry = registry;
    }

    public BehaviourOrder Order { get; } = new();

    public int UpdateCount => updates.Count;

    public void RunUpdates() => updates.Run(engine);

    public void RunLateUpdates() => lateUpdates.Run(engine);

    public void RunStarts()
    {
        // Starts may activate more objects; their starts run in the same pass, before any Update.
        int guard = 0;
        // At most 64 batches run per call. If each Start activates one new object, the 65th in the
        // chain stays queued until the next call. Sorting holds within a batch only.
        while (startQueue.Count > 0 && guard++ < 64)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            Order.Sort(startBatch);
            foreach (Behaviour b in startBatch)
            {
                // Cleared before the skip test, so a behaviour disabled while waiting can be
                // queued again when it is next enabled.
                b.startQueued = false;
                if (b.destroyed || b.started || !b.enabledCalled) continue;
                b.started = true;
                Call(b, CallKind.Start);
                // A Start that disables and re-enables its behaviour has already added it through
                // EnableBehaviour; the slot tests in AddToUpdates prevent a second entry.
                if (b.enabledCalled && !b.destroyed) AddToUpdates(b);
            }
        }
        startBatch.Clear();
    }

    public void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        GameObject go = c.gameObject;
        // A held object counts as inactive here, so its components wait for HeldObjects.End to
        // wake them.
        if (go.activeInHierarchy) ActivateBehaviour(b);
    }

    public void ActivateTree(GameObject go)
    {
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: true);
        foreach (Behaviour b in list) ActivateBehaviour(b);
        ReturnList(list);
    }

    public void DeactivateTree(GameObject go)
    {
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: false);
        foreach (Behaviour b in list)
        {
            if (b.destroyed) continue;
            engine.Coroutines.StopAll(b);
            // The hierarchy is tested again because an earlier OnDisable in this loop may have
            // reactivated the object.
            if (b.enabledCalled && !b.gameObject.activeInHierarchy) DisableBehaviour(b);
        }
        ReturnList(list);
    }

    public void ActivateBehaviour(Behaviour b)
    {
        if (b.destroyed || !b.gameObject.activeInHierarchy || b.gameObject.missingRequired) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, CallKind.Awake);
            // Awake may have destroyed the behaviour or deactivated its object, and then OnEnable
            // must not follow.
            if (b.destroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.enabledCalled) EnableBehaviour(b);
    }

    public void EnableBehaviour(Behaviour b)
    {
        if (b.enabledCalled || b.destroyed) return;
        b.enabledCalled = true;
        Call(b, CallKind.OnEnable);
        if (!b.enabledCalled || b.destroyed) return;
        if (!b.started)
        {
            if (!b.startQueued)
            {
                b.startQueued = true;
                startQueue.Add(b);
            }
        }
        else
        {
            AddToUpdates(b);
        }
    }

    public void DisableBehaviour(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        // Leaves the update lists before OnDisable runs. A pending start stays queued, and
        // RunStarts skips it while enabledCalled is false.
        RemoveFromUpdates(b);
        Call(b, CallKind.OnDisable);
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Must stay above the Component case, which would otherwise match a transform and
            // remove it from its object.
            case Transform t:
                engine.Log.Error($"A transform cannot be destroyed on its own; destroy '{t.gameObject.name}' instead.");
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.gameObject.components.Remove(b);
                break;
            case Component c:
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                break;
        }
    }

    /// <summary>
    /// Adds a parent's behaviours before its children's. With onlyActive, an object whose own flag
    /// is off drops its whole subtree; flags above the starting object are not looked at, so
    /// callers check those first.
    /// </summary>
    public static void CollectBehaviours(GameObject go, List<Behaviour> into, bool onlyActive)
    {
        if (onlyActive && !go.activeSelfFlag) return;
        List<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) into.Add(b);
        }
        List<Transform> kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) CollectBehaviours(kids[i].gameObject, into, onlyActive);
    }

    public List<Behaviour> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<Behaviour>(32);

    public void ReturnList(List<Behaviour> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }

    private void DestroyObject(GameObject go)
    {
        bool wasActive = go.activeInHierarchy;
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: false);
        // Disables the whole tree before the first OnDestroy, so no behaviour is torn down while
        // others in the tree are still enabled.
        if (wasActive)
        {
            foreach (Behaviour b in list)
            {
                if (!b.destroyed && b.enabledCalled) DisableBehaviour(b);
            }
        }
        foreach (Behaviour b in list) DestroyBehaviour(b);
        ReturnList(list);
        MarkTreeDestroyed(go);
        SceneSystem.OnDestroyed(go);
        // Only the top object leaves its parent's list; links inside the destroyed tree stay as
        // they are.
        go.transform.parent?.children.Remove(go.transform);
    }

    private void MarkTreeDestroyed(GameObject go)
    {
        // Counts each object once, which ObjectRegistry.LiveCount relies on when it subtracts
        // destroyed objects from its list.
        if (go.destroyed) return;
        go.destroyed = true;
        go.transform.destroyed = true;
        registry.NoteDestroyed();
        List<Transform> kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) MarkTreeDestroyed(kids[i].gameObject);
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        if (b.enabledCalled) DisableBehaviour(b);
        engine.Coroutines.StopAll(b);
        // A behaviour that never woke gets no OnDestroy.
        if (b.awoken) Call(b, CallKind.OnDestroy);
        // Needed a second time because OnDestroy may have enabled the behaviour again and so put
        // it back in the lists.
        RemoveFromUpdates(b);
        b.destroyed = true;
    }

    private void AddToUpdates(Behaviour b)
    {
        BehaviourTypeInfo info = Order.InfoFor(b.GetType());
        // A negative slot means the behaviour is not in that list.
        if (info.HasUpdate && b.updateSlot < 0) updates.Add(b, info.Order);
        if (info.HasLateUpdate && b.lateSlot < 0) lateUpdates.Add(b, info.Order);
    }

    private void RemoveFromUpdates(Behaviour b)
    {
        if (b.updateSlot < 0 && b.lateSlot < 0) return;
        int order = Order.InfoFor(b.GetType()).Order;
        updates.Remove(b, order);
        lateUpdates.Remove(b, order);
    }

    private enum CallKind
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    // A behaviour's call that throws is logged with its type, call and object, and the frame goes on.
    private void Call(Behaviour b, CallKind kind)
    {
        // The previous value is restored in the finally block, so nested calls unwind correctly
        // even when one throws.
        Engine? previous = Engine.BeginConstructing(engine);
        try
        {
            switch (kind)
            {
                case CallKind.Awake: b.InvokeAwake(); break;
                case CallKind.OnEnable: b.InvokeOnEnable(); break;
                case CallKind.Start: b.InvokeStart(); break;
                case CallKind.OnDisable: b.InvokeOnDisable(); break;
                case CallKind.OnDestroy: b.InvokeOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"{b.GetType().Name}.{kind} on '{(b.IsDestroyed ? "destroyed object" : b.gameObject.name)}'");
        }
        finally
        {
            Engine.EndConstructing(previous);
        }
    }
}
