using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth;

/// <summary>
/// One running game: its scenes and objects, clock, coroutines, random source, log, settings, paths,
/// platform, input and engine systems. <see cref="Step"/> runs exactly one frame, so tests and tools
/// drive frames deterministically. Static facades (<see cref="Hearth.Time"/>, <see cref="Hearth.Input"/>, ...)
/// resolve to the engine that is current on the calling thread.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? current;
    [ThreadStatic] private static Engine? constructing;

    private readonly List<GameObject> objects = new(256);
    private readonly UpdateList updates = new(late: false);
    private readonly UpdateList lateUpdates = new(late: true);
    private readonly List<Behaviour> startQueue = new(64);
    private readonly List<Behaviour> startBatch = new(64);
    private readonly List<EngineObject> destroyQueue = new(32);
    private readonly List<(EngineObject Obj, double Due)> timedDestroys = new();
    private readonly List<GameObject> held = new();
    private readonly Stack<List<Behaviour>> scratchLists = new();
    private readonly Dictionary<Type, BehaviourTypeInfo> typeInfo = new();
    private readonly List<IFrameSystem>[] systems;
    private readonly RotatingFileLogSink? fileLog;
    private object?[] statics = new object?[32];
    private int holdDepth;
    private int destroyedSinceCompact;
    private bool disposed;

    /// <summary>Creates an engine and makes it current on this thread.</summary>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current = this;
        Time = new GameClock();
        Log = new Logger(() => Time.frameCount);
        App = options.App ?? AppIdentity.Default;
        Paths = options.Paths ?? AppPaths.Default(App.Name);
        Platform = options.Platform ?? new HeadlessPlatform();
        if (options.ConsoleLog) Log.AddSink(new ConsoleLogSink(options.ConsoleLevel));
        if (options.FileLog)
        {
            try
            {
                fileLog = new RotatingFileLogSink(Paths.LogFolder, App.LogFileName, () => Platform.LocalNow);
                Log.AddSink(fileLog);
            }
            catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not open the log file in {Paths.LogFolder}: {e.Message}");
            }
        }
        // The first line of every session says which build wrote it, so a player's report names it.
        if (App.BuildLine.Length > 0) Log.Info(App.BuildLine);
        Random = new RandomSource(options.Seed);
        Input = new InputState { Backend = options.Input };
        Screen = new ScreenInfo();
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this);
        systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < systems.Length; i++) systems[i] = new List<IFrameSystem>();
        try
        {
            Paths.EnsurePersistentFolder(App);
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the save folder {Paths.PersistentDataPath}: {e.Message}");
        }
        Settings = new SettingsStore(Paths.SettingsFile, Log, () => Platform.LocalNow);
    }

    private readonly Dictionary<string, RandomSource> streams = new(StringComparer.Ordinal);

    /// <summary>The engine that is current on this thread; fails when there is none.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>The engine that is current on this thread, or none.</summary>
    public static Engine? CurrentOrNull => current;

    internal static Engine ForNewComponent => constructing ?? Current;

    /// <summary>The clock.</summary>
    public GameClock Time { get; }

    /// <summary>The log.</summary>
    public Logger Log { get; }

    /// <summary>What the program calls itself.</summary>
    public AppIdentity App { get; }

    /// <summary>Where saves, settings and logs live.</summary>
    public AppPaths Paths { get; }

    /// <summary>Platform facts and actions.</summary>
    public IPlatform Platform { get; }

    /// <summary>The random source.</summary>
    public RandomSource Random { get; }

    /// <summary>
    /// The random stream of one purpose (for example the track, the spawns, the cards, the effects),
    /// derived from the engine's seed and made on first use. Each purpose draws from its own stream, so
    /// how many numbers one purpose takes (which can depend on the frame rate) never shifts another's.
    /// </summary>
    public RandomSource Stream(string purpose)
    {
        if (!streams.TryGetValue(purpose, out RandomSource? stream))
        {
            stream = Random.Derive(purpose);
            streams.Add(purpose, stream);
        }
        return stream;
    }

    /// <summary>The key-value settings.</summary>
    public SettingsStore Settings { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; }

    /// <summary>The window size.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>The timed routines.</summary>
    public CoroutineScheduler Coroutines { get; }

    /// <summary>The scenes.</summary>
    public SceneSystem Scenes { get; }

    /// <summary>True once something asked the program to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the program is asked to close.</summary>
    public event Action? Quitting;

    /// <summary>Number of live objects (active or not).</summary>
    public int ObjectCount => objects.Count - destroyedSinceCompact;

    internal int UpdateCount => updates.Count;

    /// <summary>Makes this engine the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs one frame: time, input, pending starts, early systems, contacts (only while game time runs),
    /// Update, coroutines, tweens, LateUpdate, late systems, then the end of the frame
    /// (timed and queued destroys, the scene switch, settings written).
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;

        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();

        RunStarts();
        RunSystems(FramePhase.EarlyUpdate);
        RunStarts(); // the interface may have activated objects
        if (Time.deltaTime > 0f) RunSystems(FramePhase.Contacts);

        updates.Run(this);
        Coroutines.Tick();
        RunSystems(FramePhase.AfterCoroutines);
        lateUpdates.Run(this);
        RunSystems(FramePhase.AfterLateUpdate);

        EndOfFrame();
    }

    /// <summary>Registers a system to run in a phase of every frame.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        systems[(int)phase].Add(system);
    }

    /// <summary>The first registered system of type <typeparamref name="T"/>, or none.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (List<IFrameSystem> list in systems)
        {
            foreach (IFrameSystem s in list)
            {
                if (s is T t) return t;
            }
        }
        return null;
    }

    /// <summary>Asks the program to close after this frame.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested.");
        Quitting?.Invoke();
        Settings.SaveIfDirty();
    }

    /// <summary>Builds a fresh object tree from a template and wakes it.</summary>
    public GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        MakeCurrent();
        int firstHeld = held.Count;
        BeginHold();
        GameObject go;
        try
        {
            go = new GameObject(this, template.Name);
            if (parent is not null) go.transform.SetParent(parent, false);
            template.Build(go);
            if (position is { } p) go.transform.position = p;
            if (rotation is { } r) go.transform.rotation = r;
        }
        catch (Exception e)
        {
            // Throw away everything the failed template made before anything wakes.
            for (int i = held.Count - 1; i >= firstHeld; i--) DestroyNow(held[i]);
            held.RemoveRange(firstHeld, held.Count - firstHeld);
            EndHold();
            throw new InvalidOperationException($"Template '{template.Name}' failed to build: {e.Message}", e);
        }
        EndHold();
        return go;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.destroyed || go.held) continue;
            if (!includeInactive && !go.activeInHierarchy) continue;
            T? c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on active objects.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.destroyed || go.held || !go.activeInHierarchy) continue;
            go.GetComponents(results);
        }
    }

    /// <summary>Appends every live object (for the renderer and tools).</summary>
    public void GetAllObjects(List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].destroyed) results.Add(objects[i]);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        Settings.SaveIfDirty();
        fileLog?.Dispose();
        disposed = true;
        if (current == this) current = null;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (GameObject go in objects)
        {
            if (!go.destroyed && go.name == name && go.activeInHierarchy) return go;
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (GameObject go in objects)
        {
            if (!go.destroyed && go.CompareTag(tag) && go.activeInHierarchy) return go;
        }
        return null;
    }

    internal object? GetStaticSlot(int id) => id < statics.Length ? statics[id] : null;

    internal void SetStaticSlot(int id, object? value)
    {
        if (id >= statics.Length) Array.Resize(ref statics, Math.Max(id + 1, statics.Length * 2));
        statics[id] = value;
    }

    internal void RegisterObject(GameObject go)
    {
        objects.Add(go);
        Scenes.OnCreated(go);
        if (holdDepth > 0)
        {
            go.held = true;
            held.Add(go);
        }
    }

    internal void BeginHold() => holdDepth++;

    internal void EndHold()
    {
        if (--holdDepth > 0) return;
        if (held.Count == 0) return;
        List<Behaviour> wake = RentList();
        List<GameObject> released = new(held);
        held.Clear();
        // Walk each released subtree from its top, so children are collected after their parents.
        foreach (GameObject go in released)
        {
            if (go.destroyed) continue;
            Transform? p = go.transform.parent;
            bool parentReleased = p is not null && p.gameObject.held;
            if (!parentReleased) MarkReleaseRoot(go);
        }
        foreach (GameObject go in released) go.held = false;
        CheckRequiredFields(released);
        foreach (GameObject go in released)
        {
            if (go.destroyed || !go.releaseRoot) continue;
            go.releaseRoot = false;
            if (go.activeInHierarchy) CollectBehaviours(go, wake, onlyActive: true);
        }
        SortByOrder(wake);
        foreach (Behaviour b in wake) ActivateBehaviour(b);
        ReturnList(wake);
    }

    internal Component CreateComponent(Type type)
    {
        Engine? previous = constructing;
        constructing = this;
        try
        {
            return (Component)Activator.CreateInstance(type)!;
        }
        finally
        {
            constructing = previous;
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        GameObject go = c.gameObject;
        if (go.activeInHierarchy) ActivateBehaviour(b);
    }

    internal void ActivateTree(GameObject go)
    {
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: true);
        foreach (Behaviour b in list) ActivateBehaviour(b);
        ReturnList(list);
    }

    internal void DeactivateTree(GameObject go)
    {
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: false);
        foreach (Behaviour b in list)
        {
            if (b.destroyed) continue;
            Coroutines.StopAll(b);
            if (b.enabledCalled && !b.gameObject.activeInHierarchy) DisableBehaviour(b);
        }
        ReturnList(list);
    }

    internal void EnableBehaviour(Behaviour b)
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

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        RemoveFromUpdates(b);
        Call(b, CallKind.OnDisable);
    }

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f && float.IsFinite(delay))
        {
            timedDestroys.Add((obj, Time.timeAsDouble + delay));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Log.Error($"A transform cannot be destroyed on its own; destroy '{t.gameObject.name}' instead.");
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

    internal void OnSceneUnloaded()
    {
        destroyQueue.Clear();
        timedDestroys.RemoveAll(static d => d.Obj.destroyed);
        foreach (List<IFrameSystem> list in systems)
        {
            foreach (IFrameSystem s in list) s.OnSceneUnloaded(this);
        }
    }

    internal BehaviourTypeInfo InfoFor(Type type)
    {
        if (!typeInfo.TryGetValue(type, out BehaviourTypeInfo? info))
        {
            info = BehaviourTypeInfo.For(type);
            typeInfo[type] = info;
        }
        return info;
    }

    private void DestroyObject(GameObject go)
    {
        bool wasActive = go.activeInHierarchy;
        List<Behaviour> list = RentList();
        CollectBehaviours(go, list, onlyActive: false);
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
        Scenes.OnDestroyed(go);
        go.transform.parent?.children.Remove(go.transform);
    }

    private void MarkTreeDestroyed(GameObject go)
    {
        if (go.destroyed) return;
        go.destroyed = true;
        go.transform.destroyed = true;
        destroyedSinceCompact++;
        List<Transform> kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) MarkTreeDestroyed(kids[i].gameObject);
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        if (b.enabledCalled) DisableBehaviour(b);
        Coroutines.StopAll(b);
        if (b.awoken) Call(b, CallKind.OnDestroy);
        RemoveFromUpdates(b);
        b.destroyed = true;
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
                    Log.Error($"'{PathOf(go)}': the required field {b.GetType().Name}.{field} is not set; the object does not wake.");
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

    private void ActivateBehaviour(Behaviour b)
    {
        if (b.destroyed || !b.gameObject.activeInHierarchy || b.gameObject.missingRequired) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, CallKind.Awake);
            if (b.destroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.enabledCalled) EnableBehaviour(b);
    }

    private void RunStarts()
    {
        // Starts may activate more objects; their starts run in the same pass, before any Update.
        int guard = 0;
        while (startQueue.Count > 0 && guard++ < 64)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            SortByOrder(startBatch);
            foreach (Behaviour b in startBatch)
            {
                b.startQueued = false;
                if (b.destroyed || b.started || !b.enabledCalled) continue;
                b.started = true;
                Call(b, CallKind.Start);
                if (b.enabledCalled && !b.destroyed) AddToUpdates(b);
            }
        }
        startBatch.Clear();
    }

    private void AddToUpdates(Behaviour b)
    {
        BehaviourTypeInfo info = InfoFor(b.GetType());
        if (info.HasUpdate && b.updateSlot < 0) updates.Add(b, info.Order);
        if (info.HasLateUpdate && b.lateSlot < 0) lateUpdates.Add(b, info.Order);
    }

    private void RemoveFromUpdates(Behaviour b)
    {
        if (b.updateSlot < 0 && b.lateSlot < 0) return;
        int order = InfoFor(b.GetType()).Order;
        updates.Remove(b, order);
        lateUpdates.Remove(b, order);
    }

    private void RunSystems(FramePhase phase)
    {
        List<IFrameSystem> list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, list[i].GetType().Name);
            }
        }
    }

    private void EndOfFrame()
    {
        if (timedDestroys.Count > 0)
        {
            double now = Time.timeAsDouble;
            for (int i = timedDestroys.Count - 1; i >= 0; i--)
            {
                if (timedDestroys[i].Due > now) continue;
                EngineObject o = timedDestroys[i].Obj;
                timedDestroys.RemoveAt(i);
                QueueDestroy(o, 0f);
            }
        }
        // OnDestroy may destroy more; keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (destroyedSinceCompact > 64 || (destroyedSinceCompact > 0 && destroyedSinceCompact * 4 > objects.Count)) CompactObjects();
        Scenes.EndOfFrame();
        Settings.SaveIfDirty();
    }

    private void CompactObjects()
    {
        objects.RemoveAll(static o => o.destroyed);
        destroyedSinceCompact = 0;
    }

    private void MarkReleaseRoot(GameObject go) => go.releaseRoot = true;

    private void CollectBehaviours(GameObject go, List<Behaviour> into, bool onlyActive)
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

    private void SortByOrder(List<Behaviour> list)
    {
        if (list.Count < 2) return;
        bool needed = false;
        int first = InfoFor(list[0].GetType()).Order;
        for (int i = 1; i < list.Count && !needed; i++) needed = InfoFor(list[i].GetType()).Order != first;
        if (!needed) return;
        // Stable: equal orders keep their sequence.
        for (int i = 0; i < list.Count; i++) list[i].sortKey = i;
        list.Sort(orderComparer ??= new OrderComparer(this));
    }

    private OrderComparer? orderComparer;

    private sealed class OrderComparer : IComparer<Behaviour>
    {
        private readonly Engine engine;

        public OrderComparer(Engine engine) => this.engine = engine;

        public int Compare(Behaviour? x, Behaviour? y)
        {
            int c = engine.InfoFor(x!.GetType()).Order.CompareTo(engine.InfoFor(y!.GetType()).Order);
            return c != 0 ? c : x.sortKey.CompareTo(y.sortKey);
        }
    }

    private List<Behaviour> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<Behaviour>(32);

    private void ReturnList(List<Behaviour> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }

    private enum CallKind
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    private void Call(Behaviour b, CallKind kind)
    {
        Engine? previous = constructing;
        constructing = this;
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
            Log.Exception(e, $"{b.GetType().Name}.{kind} on '{(b.IsDestroyed ? "destroyed object" : b.gameObject.name)}'");
        }
        finally
        {
            constructing = previous;
        }
    }
}
