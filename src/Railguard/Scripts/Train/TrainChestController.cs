using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>A simpler cargo display: shows the next chest model on request.</summary>
public sealed class TrainChestController : Behaviour
{
    /// <summary>The models.</summary>
    public List<GameObject> chests = new();

    /// <summary>The next model to show.</summary>
    public int index;

    /// <summary>Shows the next model while there is one.</summary>
    public void EnableNextChest()
    {
        if (index >= chests.Count) return;
        chests[index].SetActive(true);
        index += 1;
    }
}
