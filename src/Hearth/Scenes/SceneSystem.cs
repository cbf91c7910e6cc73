using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>The engine's scenes: built by code, addressed by build index, switched at the end of a frame.</summary>
public sealed class SceneSystem
{
    private readonly Engine engine;
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly List<Action> beforeFirstLoad = new();
    private readonly List<GameObject> scratch = new();
    private int pendingIndex = -1;
    private AsyncOperation? pendingAsync;
    private bool firstLoadDone;

    internal SceneSystem(Engine engine)
    {
        this.engine = engine;
        Persistent = new Scene(-1, "DontDestroyOnLoad");
        ActiveScene = new Scene(-2, "Empty");
    }

    /// <summary>The scene that is built and running.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of the objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Number of registered scenes.</summary>
    public int SceneCount => builders.Count;

    /// <summary>How long a background load pretends to take before it reaches 0.9, in real seconds.</summary>
    public float AsyncLoadSeconds { get; set; } = 0.4f;

    /// <summary>Raised after a new scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised before the objects of the old scene are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Registers the code that builds the scene at <paramref name="buildIndex"/>.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), "Build indexes start at 0.");
        builders[buildIndex] = (name, build);
    }

    /// <summary>Adds a step that runs once, before the first scene loads.</summary>
    public void BeforeFirstSceneLoad(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (firstLoadDone) throw new InvalidOperationException("The first scene has already loaded.");
        beforeFirstLoad.Add(step);
    }

    /// <summary>Asks for a switch to <paramref name="buildIndex"/> at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingIndex = buildIndex;
    }

    /// <summary>Starts a background load of <paramref name="buildIndex"/>.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingAsync = new AsyncOperation(buildIndex, AsyncLoadSeconds);
        return pendingAsync;
    }

    /// <summary>Builds a scene right now (used by the host for the first scene, and by tests).</summary>
    public void LoadNow(int buildIndex)
    {
        CheckIndex(buildIndex);
        Switch(buildIndex);
    }

    internal void EndOfFrame()
    {
        if (pendingAsync is { } op)
        {
            op.elapsed += engine.Time.unscaledDeltaTime;
            op.progress = op.LoadSeconds <= 0f ? 0.9f : MathF.Min(0.9f, 0.9f * op.elapsed / op.LoadSeconds);
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                pendingAsync = null;
                pendingIndex = -1;
                Switch(op.BuildIndex);
                op.progress = 1f;
                op.isDone = true;
                return;
            }
        }
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            Switch(index);
        }
    }

    internal void KeepAcrossLoads(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? ((Component)obj).gameObject;
        GameObject root = go.transform.root.gameObject;
        if (root.sceneRef == Persistent) return;
        root.sceneRef?.roots.Remove(root);
        root.sceneRef = Persistent;
        Persistent.roots.Add(root);
    }

    internal void OnCreated(GameObject go)
    {
        go.sceneRef = ActiveScene;
        ActiveScene.roots.Add(go);
    }

    internal void OnReparent(GameObject go, bool wasRoot, bool becomesRoot)
    {
        if (wasRoot && !becomesRoot)
        {
            go.sceneRef?.roots.Remove(go);
        }
        else if (!wasRoot && becomesRoot)
        {
            Scene s = go.transform.root.gameObject.sceneRef ?? ActiveScene;
            go.sceneRef = s;
            s.roots.Add(go);
        }
    }

    internal static void OnDestroyed(GameObject go)
    {
        if (go.transform.parent is null) go.sceneRef?.roots.Remove(go);
    }

    private void Switch(int buildIndex)
    {
        if (!firstLoadDone)
        {
            firstLoadDone = true;
            foreach (Action step in beforeFirstLoad) step();
        }

        Scene old = ActiveScene;
        SceneUnloading?.Invoke(old);
        scratch.Clear();
        scratch.AddRange(old.roots);
        foreach (GameObject root in scratch) engine.DestroyNow(root);
        old.roots.Clear();
        old.isLoaded = false;
        engine.OnSceneUnloaded();

        (string name, Action<Scene> build) = builders[buildIndex];
        var scene = new Scene(buildIndex, name);
        ActiveScene = scene;
        engine.BeginHold();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            engine.Log.Error($"Building scene '{name}' failed: {e}");
            throw;
        }
        finally
        {
            engine.EndHold();
        }
        SceneLoaded?.Invoke(scene);
    }

    private void CheckIndex(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered at build index {buildIndex}.");
    }
}
