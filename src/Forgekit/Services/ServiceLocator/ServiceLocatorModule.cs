using System;
using System.Collections.Generic;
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
        if (_services.TryGetValue(typeof(T), out object? found)) return (T)found;
        throw new InvalidOperationException($"Service of type {Name(typeof(T))} is not registered.");
    }

    /// <inheritdoc/>
    public bool Contains<T>() => _services.ContainsKey(typeof(T));

    internal static string Name(Type t) => t.FullName ?? t.Name;
}
