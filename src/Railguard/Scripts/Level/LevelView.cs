using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The menu's strip of level numbers: the current level, selected, and the ones after it.</summary>
public sealed class LevelView : Behaviour
{
    /// <summary>The strip item; carries a <see cref="LevelViewItem"/>.</summary>
    [RequiredField]
    public Template levelViewItemPrefab = null!;

    /// <summary>The container the items go into.</summary>
    [RequiredField]
    public Transform parent = null!;

    /// <summary>How many numbers the strip shows.</summary>
    public int count = 10;

    /// <summary>The created items.</summary>
    public List<GameObject> spawnedViews = new();

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>Creates the strip from <paramref name="levelNumber"/> on; the first item is selected.</summary>
    public void Init(int levelNumber)
    {
        for (int i = 0; i < count; i++)
        {
            if (levelNumber > int.MaxValue - i) break; // no number past the largest: never a wrapped-round negative one
            (GameObject item, LevelViewItem? view) = Creator.Create<LevelViewItem>(levelViewItemPrefab, parent.position, parent);
            view?.Init(levelNumber + i, i == 0);
            spawnedViews.Add(item);
        }
    }
}
