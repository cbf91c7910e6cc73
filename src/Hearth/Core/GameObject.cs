using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>A scene object: a name, a tag, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelfFlag = true;
    internal bool held;
    internal bool releaseRoot;
    internal bool missingRequired;
    internal Scene sceneRef = null!;
    private string objectName;

    /// <summary>Creates an active root object in the current engine's active scene.</summary>
    public GameObject(string name = "GameObject") : this(Engine.Current, name) { }

    /// <summary>Creates an active root object in a given engine.</summary>
    public GameObject(Engine engine, string name) : base(engine)
    {
        objectName = name ?? "GameObject";
        transform = new Transform(this);
        components.Add(transform);
        engine.RegisterObject(this);
    }

    /// <summary>Creates an object and adds components of the given types to it.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(Engine.Current, name)
    {
        foreach (Type t in componentTypes) AddComponent(t);
    }

    /// <inheritdoc/>
    public override string name { get => objectName; set => objectName = value ?? string.Empty; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>A free number for the game's grouping (render or contact layers).</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            layerValue = value;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider c) c.layer = value;
            }
        }
    }

    private int layerValue;

    /// <summary>The object's transform; every object has exactly one.</summary>
    public Transform transform { get; }

    /// <summary>The object itself (so code written against components reads the same).</summary>
    public GameObject gameObject => this;

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene scene => transform.root.gameObject.sceneRef;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when the object and all its parents are active (and not still being built).</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                GameObject g = t.gameObject;
                if (!g.activeSelfFlag || g.held || g.destroyed) return false;
            }
            return true;
        }
    }

    /// <summary>Whether the tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; wakes, enables and disables components as needed.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Engine.ActivateTree(this);
        else Engine.DeactivateTree(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; on an active object it wakes at once.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        if (destroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{name}'.");
        Component c = Engine.CreateComponent(type);
        c.Attach(this);
        components.Add(c);
        Engine.OnComponentAdded(c);
        return c;
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (class or interface), or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        List<Component> list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].destroyed) return t;
        }
        return null;
    }

    /// <summary>The first component of the given type, or none.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (Component c in components)
        {
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        }
        return null;
    }

    /// <summary>Whether a component of type <typeparamref name="T"/> is present; gives it when so.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Appends every component that is a <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t && !c.destroyed) results.Add(t);
        }
    }

    /// <summary>Every component that is a <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => FindInChildren<T>(this, includeInactive);

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        => CollectInChildren(this, results, includeInactive);

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with the given name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Engine.Current.FindByName(name);

    /// <summary>The first active object with the given tag.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.FindByTag(tag);

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return null;
        T? own = go.GetComponent<T>();
        if (own is not null) return own;
        List<Transform> kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            T? found = FindInChildren<T>(kids[i].gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        go.GetComponents(results);
        List<Transform> kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) CollectInChildren(kids[i].gameObject, results, includeInactive);
    }
}
