using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>A row of picture-only link buttons, one per entry of <see cref="plugDatas"/>.</summary>
public sealed class SocialPlug : Behaviour
{
    /// <summary>The links.</summary>
    public List<PlugData> plugDatas = new();

    /// <summary>The button template; carries a <see cref="SocialPlugView"/>.</summary>
    public Template? buttonPrefab;

    /// <summary>Where the buttons are created.</summary>
    public Transform? parent;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (buttonPrefab is null) return;
        foreach (PlugData entry in plugDatas)
        {
            GameObject button = EngineObject.Instantiate(buttonPrefab, parent);
            if (button.GetComponent<SocialPlugView>() is not { } view) continue;
            if (view.image is not null) view.image.sprite = entry.icon;
            string url = entry.Url;
            view.button?.onClick.AddListener(() => SocialLink.Open(url));
        }
    }
}
