namespace Forgekit;

/// <summary>Adds to an item and gives back the decorated one.</summary>
public interface IDecorator<T>
{
    /// <summary>The decorated item.</summary>
    T Decorate(T item);
}
