using Hearth;

namespace Forgekit;

/// <summary>
/// A component of which one instance exists: the first one to wake is recorded and kept across scene
/// loads; any later one destroys its own object.
/// </summary>
/// <typeparam name="T">The component class itself.</typeparam>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly EngineStatic<T?> recorded = new(null);

    /// <summary>The recorded instance of the current engine (none at start).</summary>
    protected static T? instance
    {
        get => recorded.Value;
        set => recorded.Value = value;
    }

    /// <summary>
    /// The recorded instance; when there is none, the first one in the loaded scenes, or a new object
    /// named after the class that survives scene loads.
    /// </summary>
    public static T Instance
    {
        get
        {
            T? current = recorded.Value;
            if (current.Exists()) return current!;
            string name = typeof(T).FullName ?? typeof(T).Name;
            T? found = EngineObject.FindObjectOfType<T>();
            if (found is null)
            {
                var go = new GameObject(typeof(T).Name);
                T created = go.AddComponent<T>();
                recorded.Value = created;
                DontDestroyOnLoad(go);
                Log.Info($"Created new instance of {name} singleton.");
            }
            else
            {
                recorded.Value = found;
                Log.Warning($"Found existing instance of {name} singleton.");
            }
            return recorded.Value!;
        }
    }

    /// <summary>Records the first instance; destroys the object of any later one.</summary>
    protected override void Awake()
    {
        T? current = recorded.Value;
        if (!current.Exists())
        {
            recorded.Value = (T)this;
            DontDestroyOnLoad(gameObject);
        }
        else if (current != this)
        {
            Log.Warning($"Another instance of {typeof(T).FullName ?? typeof(T).Name} singleton already exists. Destroying this instance.");
            Destroy(gameObject);
        }
    }
}
