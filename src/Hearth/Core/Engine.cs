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
    /// <summary>
    /// Hands the engine to component constructors, which take no arguments. It wins over the
    /// current engine in ForNewComponent and is set only around CreateComponent and Call.
    /// </summary>
    [ThreadStatic] private static Engine? constructing;

    private readonly ObjectRegistry registry = new();
    private readonly Lifecycle lifecycle;
    private readonly HeldObjects held;
    private readonly DestroyQueue destroys = new();
    private readonly FrameSystems systems = new();
    private readonly StaticSlots statics = new();
    private readonly Dictionary<string, RandomSource> streams = new(StringComparer.Ordinal);
    private readonly RotatingFileLogSink? fileLog;
    private bool disposed;

    /// <summary>Creates an engine and makes it current on this thread.</summary>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current = this;
        Time = new GameClock();
        Log = new Logger(() => Time.frameCount);
        lifecycle = new Lifecycle(this, registry);
        held = new HeldObjects(lifecycle, Log);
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
                SaveHealth.Of(this).LogProblem = SaveHealth.Describe(e);
            }
        }
        // The first line of every session says which build wrote it, so a player's report names it.
        if (App.BuildLine.Length > 0) Log.Info(App.BuildLine);
        Random = new RandomSource(options.Seed);
        Input = new InputState { Backend = options.Input };
        Screen = new ScreenInfo();
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this);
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

    /// <summary>
    /// Seeds the random source again with <paramref name="seed"/> and drops every purpose's stream, so what is
    /// drawn from here on is what a fresh start with that seed would draw (a run that everyone plays alike).
    /// </summary>
    public void Reseed(int seed)
    {
        Random.Reseed(seed);
        streams.Clear();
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
    public int ObjectCount => registry.LiveCount;

    internal int UpdateCount => lifecycle.UpdateCount;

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

        lifecycle.RunStarts();
        systems.Run(FramePhase.EarlyUpdate, this);
        lifecycle.RunStarts(); // the interface may have activated objects
        if (Time.deltaTime > 0f) systems.Run(FramePhase.Contacts, this);

        lifecycle.RunUpdates();
        Coroutines.Tick();
        systems.Run(FramePhase.AfterCoroutines, this);
        lifecycle.RunLateUpdates();
        systems.Run(FramePhase.AfterLateUpdate, this);

        EndOfFrame();
    }

    /// <summary>Registers a system to run in a phase of every frame.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        systems.Add(phase, system);
    }

    /// <summary>The first registered system of type <typeparamref name="T"/>, or none.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem => systems.Get<T>();

    /// <summary>Asks the program to close after this frame.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        // Set before the event is raised, so a handler that requests the quit again returns at
        // once. Settings are saved after the handlers, which keeps what they change.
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
            held.DiscardSince(firstHeld);
            EndHold();
            throw new InvalidOperationException($"Template '{template.Name}' failed to build: {e.Message}", e);
        }
        EndHold();
        return go;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class => registry.FindFirst<T>(includeInactive);

    /// <summary>Appends every component of type <typeparamref name="T"/> on active objects.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class => registry.FindAll(results);

    /// <summary>Appends every live object (for the renderer and tools).</summary>
    public void GetAllObjects(List<GameObject> results) => registry.GetAll(results);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        // Written while the log file is still open, since the settings store reports through the
        // same log.
        Settings.SaveIfDirty();
        fileLog?.Dispose();
        disposed = true;
        // Another engine may have become current on this thread in the meantime; that one is left
        // in place.
        if (current == this) current = null;
    }

    internal GameObject? FindByName(string name) => registry.FindByName(name);

    internal GameObject? FindByTag(string tag) => registry.FindByTag(tag);

    internal object? GetStaticSlot(int id) => statics.Get(id);

    internal void SetStaticSlot(int id, object? value) => statics.Set(id, value);

    internal void RegisterObject(GameObject go)
    {
        registry.Add(go);
        Scenes.OnCreated(go);
        held.OnCreated(go);
    }

    internal void BeginHold() => held.Begin();

    internal void EndHold() => held.End();

    internal Component CreateComponent(Type type)
    {
        Engine? previous = BeginConstructing(this);
        try
        {
            return (Component)Activator.CreateInstance(type)!;
        }
        finally
        {
            EndConstructing(previous);
        }
    }

    // Components made while this engine constructs them or runs their calls belong to it, whichever engine is current.
    internal static Engine? BeginConstructing(Engine engine)
    {
        Engine? previous = constructing;
        constructing = engine;
        return previous;
    }

    internal static void EndConstructing(Engine? previous) => constructing = previous;

    internal void OnComponentAdded(Component c) => lifecycle.OnComponentAdded(c);

    internal void ActivateTree(GameObject go) => lifecycle.ActivateTree(go);

    internal void DeactivateTree(GameObject go) => lifecycle.DeactivateTree(go);

    internal void EnableBehaviour(Behaviour b) => lifecycle.EnableBehaviour(b);

    internal void DisableBehaviour(Behaviour b) => lifecycle.DisableBehaviour(b);

    internal void QueueDestroy(EngineObject obj, float delay) => destroys.Add(obj, delay, Time.timeAsDouble);

    internal void DestroyNow(EngineObject obj) => lifecycle.DestroyNow(obj);

    internal void OnSceneUnloaded()
    {
        destroys.OnSceneUnloaded();
        systems.OnSceneUnloaded(this);
    }

    // The end of the frame: timed and queued destroys, the scene switch, settings written.
    private void EndOfFrame()
    {
        destroys.Run(Time.timeAsDouble, lifecycle);
        registry.CompactIfWorthIt();
        Scenes.EndOfFrame();
        Settings.SaveIfDirty();
    }
}
