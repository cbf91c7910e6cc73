using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Hearth;

namespace Forgekit;

/// <summary>
/// The dictionary behind the registry. The key is always the type argument of the call, so one object
/// can sit under several keys and an interface key is distinct from the class that implements it.
/// </summary>
public sealed class ServiceLocatorModule : IServiceLocator
{
    private readonly Dictionary<Type, object> _services = new();

    /// <inheritdoc/>
    public void Register<T>(T service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Type key = typeof(T);
        if (_services.ContainsKey(key))
        {
            Log.Warning($"Service of type {Name(key)} is already registered. Overwriting...");
        }
        else
        {
            Log.Warning($"Service of type {Name(key)} is  registered!");
        }
        _services[key] = service;
    }

    /// <inheritdoc/>
    public T Get<T>()
    {
        if (TryFind(typeof(T), out object? found)) return (T)found;
        throw new InvalidOperationException($"Service of type {Name(typeof(T))} is not registered.");
    }

    /// <inheritdoc/>
    public bool Contains<T>() => TryFind(typeof(T), out _);

    // A service that was a scene's object and was destroyed with it counts as absent, and is let go: a lookup
    // in the next scene, before that scene's own one wakes, must neither get the last scene's nor keep it alive
    // (a component that kept it would keep the whole last scene, and that scene's lookups the one before...).
    private bool TryFind(Type key, [NotNullWhen(true)] out object? found)
    {
        if (!_services.TryGetValue(key, out found)) return false;
        if (found is EngineObject o && !o.Exists())
        {
            _services.Remove(key);
            found = null;
            return false;
        }
        return true;
    }

    internal static string Name(Type t) => t.FullName ?? t.Name;
}
