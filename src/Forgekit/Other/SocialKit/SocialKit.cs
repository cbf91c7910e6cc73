using System;
using Hearth;

namespace Forgekit;

/// <summary>A row of link buttons, one per entry of <see cref="socialData"/>, each opening its web page.</summary>
public sealed class SocialKit : Behaviour
{
    /// <summary>The links.</summary>
    public SocialDataWrapper? socialData;

    /// <summary>The button template; carries a <see cref="SocialDataView"/>.</summary>
    public Template? socialButtonPrefab;

    /// <summary>Where the buttons are created.</summary>
    public Transform? parent;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (socialData is null) return;
        foreach (SocialData entry in socialData.data)
        {
            GameObject button = NewButton();
            SocialDataView? view = button.GetComponent<SocialDataView>();
            if (view is null)
            {
                Log.Error($"The link button template {socialButtonPrefab} has no SocialDataView.");
                continue;
            }
            view.Init(entry, () => OnClick(entry));
        }
    }

    /// <summary>Opens the link's web page; an empty address does nothing.</summary>
    public void OnClick(SocialData sel)
    {
        ArgumentNullException.ThrowIfNull(sel);
        SocialLink.Open(sel.Url);
    }

    /// <summary>A new button from the template under <see cref="parent"/>.</summary>
    public GameObject NewButton()
    {
        if (socialButtonPrefab is null) throw new InvalidOperationException("The link row has no button template.");
        return EngineObject.Instantiate(socialButtonPrefab, parent);
    }
}
