namespace Hearth.UI;

/// <summary>
/// Fades a whole subtree and decides whether it takes input. Groups nest: alphas multiply, and a
/// non-interactable or non-blocking group above wins, unless <see cref="ignoreParentGroups"/> is set.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadable
{
    private float value = 1f;

    /// <summary>Opacity of the subtree, kept in [0, 1].</summary>
    public float alpha
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Whether buttons and other controls below take input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether the elements below catch touches at all (false lets touches through).</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Ignore the groups above this one.</summary>
    public bool ignoreParentGroups { get; set; }
}
