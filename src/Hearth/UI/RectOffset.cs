namespace Hearth.UI;

/// <summary>Padding inside a layout group, canvas units.</summary>
public sealed class RectOffset
{
    /// <summary>Creates padding.</summary>
    public RectOffset(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>Left padding.</summary>
    public float left;
    /// <summary>Right padding.</summary>
    public float right;
    /// <summary>Top padding.</summary>
    public float top;
    /// <summary>Bottom padding.</summary>
    public float bottom;

    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;
}
