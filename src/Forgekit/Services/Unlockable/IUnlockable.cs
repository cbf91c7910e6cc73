namespace Forgekit;

/// <summary>Something that can be bought or unlocked, carrying a payload of type <typeparamref name="T"/>.</summary>
public interface IUnlockable<T>
{
    /// <summary>Unique id.</summary>
    string Id { get; }

    /// <summary>Display name.</summary>
    string Name { get; }

    /// <summary>Price.</summary>
    int Cost { get; }

    /// <summary>Where it stands; the caller changes it when buying or unlocking.</summary>
    UnlockState State { get; set; }

    /// <summary>The payload.</summary>
    T Data { get; }

    /// <summary>Whether its unlock condition holds now.</summary>
    bool CheckUnlockCondition();
}
