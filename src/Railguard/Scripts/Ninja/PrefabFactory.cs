using System;
using System.Numerics;
using Hearth;

namespace Railguard;

/// <summary>Makes objects from one template and hands each back with its component of type <typeparamref name="T"/>.</summary>
public sealed class PrefabFactory<T> where T : class
{
    /// <summary>The template.</summary>
    public Template prefab { get; }

    /// <summary>A factory for <paramref name="prefab"/>.</summary>
    public PrefabFactory(Template? prefab) => this.prefab = prefab ?? throw new ArgumentNullException(nameof(prefab));

    /// <summary>A copy under <paramref name="parent"/> (at the top level without one).</summary>
    public (GameObject obj, T component) Create(Transform? parent = null) => Take(EngineObject.Instantiate(prefab, parent));

    /// <summary>A copy at <paramref name="position"/> and <paramref name="rotation"/>.</summary>
    public (GameObject obj, T component) Create(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Take(EngineObject.Instantiate(prefab, position, rotation, parent));

    /// <summary>A copy under <paramref name="parent"/>, handed to <paramref name="initializer"/> first.</summary>
    public (GameObject obj, T component) Create(Transform? parent, Action<T>? initializer)
    {
        (GameObject obj, T component) made = Create(parent);
        initializer?.Invoke(made.component);
        return made;
    }

    private (GameObject obj, T component) Take(GameObject obj)
    {
        T? component = obj.GetComponent<T>();
        if (component is null)
        {
            EngineObject.DestroyImmediate(obj);
            throw new InvalidOperationException("Prefab '" + prefab.Name + "' does not contain component of type " + typeof(T).Name);
        }
        return (obj, component);
    }
}
