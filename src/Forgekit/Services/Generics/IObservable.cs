using System;

namespace Forgekit;

/// <summary>A source of <typeparamref name="T"/> notifications that observers subscribe to.</summary>
public interface IObservable<T>
{
    /// <summary>Adds an observer.</summary>
    void Subscribe(IObserver<T> observer);

    /// <summary>Removes an observer.</summary>
    void Unsubscribe(IObserver<T> observer);

    /// <summary>Sends <paramref name="data"/> to every observer.</summary>
    void Notify(T data);
}
