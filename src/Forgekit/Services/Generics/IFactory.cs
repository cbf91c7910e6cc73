namespace Forgekit;

/// <summary>Makes new <typeparamref name="T"/> objects.</summary>
public interface IFactory<T>
{
    /// <summary>A new object.</summary>
    T Create();
}
