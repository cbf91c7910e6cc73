namespace Forgekit;

/// <summary>Something the player can interact with.</summary>
public interface IInteractable
{
    /// <summary>Interacts.</summary>
    void Interact();
}

/// <summary>Something the player can interact with, with an item.</summary>
public interface IInteractable<T> : IInteractable
{
    /// <summary>Interacts with <paramref name="item"/>.</summary>
    void Interact(T item);
}
