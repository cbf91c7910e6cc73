namespace Forgekit;

/// <summary>The process-wide registry: one object per type key.</summary>
public interface IServiceLocator
{
    /// <summary>Stores <paramref name="service"/> under the type <typeparamref name="T"/>.</summary>
    void Register<T>(T service);

    /// <summary>The object stored under <typeparamref name="T"/>; fails when there is none.</summary>
    T Get<T>();

    /// <summary>Whether anything is stored under <typeparamref name="T"/>.</summary>
    bool Contains<T>();
}
