using System.Text.Json.Serialization;
using Hearth.UI;

namespace Railguard;

/// <summary>One skill of the tree, as the designer sets it in the skill content file.</summary>
public sealed class SkillDataSO
{
    /// <summary>Which skill.</summary>
    [JsonRequired]
    public SkillEnum skillEnum;

    /// <summary>The name on the card; also the key of the skill's saved entry, so titles are unique.</summary>
    [JsonRequired]
    public string title = string.Empty;

    /// <summary>The text on the card.</summary>
    public string decription = string.Empty;

    /// <summary>Gems: the price of level L is baseCost + L × increment.</summary>
    [JsonRequired]
    public int baseCost;

    /// <summary>Gems the price grows by per level.</summary>
    [JsonRequired]
    public int increment;

    /// <summary>The name of the card's picture (one of the skill pictures).</summary>
    [JsonPropertyName("icon")]
    public string iconName = string.Empty;

    /// <summary>The card's picture, found from <see cref="iconName"/> when the scene is built.</summary>
    [JsonIgnore]
    public Sprite? icon;
}
