using System.Collections.Generic;

namespace Hearth;

/// <summary>A part of a game object. Components are made by <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    // The object's transform, kept here: a component reaching its transform every frame (thousands of agents
    // and volumes in a crowd) then reads one object instead of two.
    private Transform? ownTransform;
    internal bool awoken;

    /// <summary>Components are created by their game object, never directly.</summary>
    protected Component() : base(Engine.ForNewComponent) { }

    internal Component(Engine engine) : base(engine) { }

    internal void Attach(GameObject go)
    {
        owner = go;
        // A transform is attached while its object is still being made, before the object holds it.
        ownTransform = this as Transform ?? go.transform;
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner!;

    /// <summary>The transform of the object.</summary>
    public Transform transform => ownTransform!;

    // The transform, or none before the component is attached (read only to start loading it early).
    internal Transform? TransformOrNull => ownTransform;

    /// <inheritdoc/>
    public override string name { get => owner!.name; set => owner!.name = value; }

    /// <summary>The object's tag.</summary>
    public string tag { get => owner!.tag; set => owner!.tag = value; }

    /// <summary>Whether the object's tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => owner!.CompareTag(value);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => owner!.GetComponent<T>();

    /// <summary>Whether the object has a <typeparamref name="T"/>; gives it when so.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => owner!.TryGetComponent(out component);

    /// <summary>Every <typeparamref name="T"/> on the same object.</summary>
    public List<T> GetComponents<T>() where T : class => owner!.GetComponents<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class => owner!.GetComponentInParent<T>();
}
