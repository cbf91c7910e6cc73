namespace Forgekit;

/// <summary>Builds a <typeparamref name="T"/>.</summary>
public interface IBuilder<T>
{
    /// <summary>The built object.</summary>
    T Build();
}
