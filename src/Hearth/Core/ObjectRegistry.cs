using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// Every object an engine made, in the order it was made. Destroyed objects stay in the list, skipped by
/// every search, until enough have gathered to be worth compacting at the end of a frame.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new(256);
    private int destroyedSinceCompact;

    /// <summary>Live objects (active or not).</summary>
    public int LiveCount => objects.Count - destroyedSinceCompact;

    public void Add(GameObject go) => objects.Add(go);

    public void NoteDestroyed() => destroyedSinceCompact++;

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.destroyed || go.held) continue;
            if (!includeInactive && !go.activeInHierarchy) continue;
            T? c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.destroyed || go.held || !go.activeInHierarchy) continue;
            go.GetComponents(results);
        }
    }

    public void GetAll(List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].destroyed) results.Add(objects[i]);
        }
    }

    public GameObject? FindByName(string name)
    {
        foreach (GameObject go in objects)
        {
            if (!go.destroyed && go.name == name && go.activeInHierarchy) return go;
        }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (GameObject go in objects)
        {
            if (!go.destroyed && go.CompareTag(tag) && go.activeInHierarchy) return go;
        }
        return null;
    }

    public void CompactIfWorthIt()
    {
        if (destroyedSinceCompact > 64 || (destroyedSinceCompact > 0 && destroyedSinceCompact * 4 > objects.Count))
        {
            objects.RemoveAll(static o => o.destroyed);
            destroyedSinceCompact = 0;
        }
    }
}
