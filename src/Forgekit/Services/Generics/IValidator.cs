namespace Forgekit;

/// <summary>Checks items.</summary>
public interface IValidator<T>
{
    /// <summary>Whether <paramref name="item"/> is valid.</summary>
    bool Validate(T item);
}
