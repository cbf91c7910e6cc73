using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// The menu's tab bar: one button per panel, one panel shown at a time. The tab at
/// <see cref="startLayout"/> (the home tab with Play) shows first; every other panel is hidden when
/// the scene starts.
/// </summary>
public sealed class LayoutManager : Behaviour
{
    /// <summary>The tabs, in bar order.</summary>
    public List<LayoutData> layoutDatas = new();

    /// <summary>Index of the tab shown first (the third).</summary>
    public int startLayout = 2;

    /// <summary>The tab shown now.</summary>
    public LayoutData? currentLayout;

    /// <summary>Played when the player picks a tab (not for the first tab shown at start).</summary>
    public AudioClip? switchClip;

    /// <summary>Raised after every tab change, with the new tab.</summary>
    public event Action<LayoutData>? OnLayoutChangedEVENT;

    private AudioManager? audioManager;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        if (layoutDatas.Count == 0)
        {
            Log.Warning("The tab bar has no tabs.");
            return;
        }
        int start = startLayout;
        if (start < 0 || start >= layoutDatas.Count)
        {
            Log.Error($"The tab bar's start tab {startLayout} is not one of its {layoutDatas.Count} tabs; showing the first.");
            start = 0;
        }
        for (int i = 0; i < layoutDatas.Count; i++)
        {
            LayoutData tab = layoutDatas[i];
            tab.button?.onClick.AddListener(() => OnTabPressed(tab));
            if (i != start)
            {
                tab.panelObj?.SetActive(false);
                tab.selectedObj?.SetActive(false);
            }
        }
        ChangeLayout(layoutDatas[start]);
    }

    /// <summary>Hides the current tab's panel and shows <paramref name="newLayout"/>'s; the same tab again replays its pop-in.</summary>
    public void ChangeLayout(LayoutData newLayout)
    {
        ArgumentNullException.ThrowIfNull(newLayout);
        if (currentLayout is not null)
        {
            currentLayout.panelObj?.SetActive(false);
            currentLayout.selectedObj?.SetActive(false);
        }
        currentLayout = newLayout;
        newLayout.panelObj?.SetActive(true);
        newLayout.selectedObj?.SetActive(true);
        OnLayoutChangedEVENT?.Invoke(newLayout);
    }

    /// <summary>Shows the tab's badge (nothing hides it again).</summary>
    public void SetAlert(LayoutData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.alertImage is not null) data.alertImage.gameObject.SetActive(true);
    }

    /// <summary>Hides the tab's badge (nothing new to see there any more).</summary>
    public void ClearAlert(LayoutData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.alertImage is not null) data.alertImage.gameObject.SetActive(false);
    }

    private void OnTabPressed(LayoutData tab)
    {
        audioManager?.PlayClip(switchClip);
        ChangeLayout(tab);
    }
}
