using System.Numerics;

namespace Hearth;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The engine this object belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Creates an object owned by the current engine.</summary>
    protected EngineObject(Engine engine) => Engine = engine;

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed (it then counts as absent).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Builds a fresh object tree from a template at its own position.</summary>
    public static GameObject Instantiate(Template template) => Engine.Current.Instantiate(template, null, null, null);

    /// <summary>Builds a fresh object tree from a template as a child of <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Template template, Transform? parent) => Engine.Current.Instantiate(template, null, null, parent);

    /// <summary>Builds a fresh object tree from a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Engine.Current.Instantiate(template, position, rotation, parent);

    /// <summary>Builds a template and returns its component of type <typeparamref name="T"/> (none when it has none).</summary>
    public static T? Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class
        => Engine.Current.Instantiate(template, position, rotation, parent).GetComponent<T>();

    /// <summary>Builds a template under a parent and returns its component of type <typeparamref name="T"/>.</summary>
    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class
        => Engine.Current.Instantiate(template, null, null, parent).GetComponent<T>();

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.Engine.QueueDestroy(obj, 0f);
    }

    /// <summary>Destroys an object after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.destroyed) return;
        obj.Engine.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys an object now. For half-built templates and tools; game code uses <see cref="Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.Engine.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => obj.Engine.Scenes.KeepAcrossLoads(obj);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class => Engine.Current.FindObjectOfType<T>(false);

    /// <summary>The first component of type <typeparamref name="T"/>, optionally also on inactive objects.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => Engine.Current.FindObjectOfType<T>(includeInactive);

    /// <inheritdoc/>
    public override string ToString() => name;
}
