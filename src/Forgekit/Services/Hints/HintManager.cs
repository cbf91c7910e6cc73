using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>Hands the scene's hints to the hint service.</summary>
public sealed class HintManager : Behaviour
{
    /// <summary>The scene's hints.</summary>
    public List<HintDataSO> hintDatas = new();

    /// <summary>The last hint fetched by <see cref="GetHint"/>.</summary>
    public HintDataSO? testHint;

    private IHint? service;

    /// <inheritdoc/>
    protected override void Awake()
    {
        service = ServiceLocator.service.Get<IHint>();
        service.Init(hintDatas);
    }

    /// <summary>Fetches a random hint into <see cref="testHint"/>.</summary>
    public void GetHint() => testHint = service!.GetRandomHint;
}
