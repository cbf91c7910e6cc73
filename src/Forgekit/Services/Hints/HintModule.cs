using System.Collections.Generic;

namespace Forgekit;

/// <summary>The hint service: random hints from the list it was given, avoiding the latest ones.</summary>
public sealed class HintModule : IHint
{
    private List<HintDataSO> hintDatas;
    private RandomHelper<HintDataSO> randomHelper;

    /// <summary>Creates the service with no hints yet.</summary>
    public HintModule()
    {
        hintDatas = new List<HintDataSO>();
        randomHelper = new RandomHelper<HintDataSO>(hintDatas);
    }

    /// <summary>The hints served.</summary>
    public IReadOnlyList<HintDataSO> Hints => hintDatas;

    /// <inheritdoc/>
    public void Init(List<HintDataSO> data)
    {
        hintDatas = data;
        randomHelper = new RandomHelper<HintDataSO>(data);
    }

    /// <inheritdoc/>
    public HintDataSO GetRandomHint => randomHelper.GetRandomItem();
}
