namespace Forgekit;

/// <summary>Provides a value.</summary>
public interface IValueProvider<T>
{
    /// <summary>The value.</summary>
    T Value { get; }
}
