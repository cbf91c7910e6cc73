namespace Hearth.UI;

/// <summary>
/// Draws the element's children only outside its shape: a hole through them. The circle wipe shrinks
/// such a hole over a full-screen cover. Touches inside the hole pass through the children.
/// </summary>
public sealed class InvertedMask : Behaviour
{
    /// <summary>The hole's shape (a circle unless set); a pixel sprite or any other picture makes a rectangular hole.</summary>
    public Sprite shape { get; set; } = Sprite.Icon(VectorPicture.Circle);

    /// <summary>Whether a window point is inside the hole.</summary>
    public bool HoleContains(RectTransform placement, System.Numerics.Vector2 screenPoint)
    {
        if (!placement.ScreenPointToLocal(screenPoint, out System.Numerics.Vector2 local)) return false;
        Rect r = placement.rect;
        if (shape.Picture is { Silhouette: PictureSilhouette.Disc or PictureSilhouette.Ring })
        {
            if (r.width <= 0f || r.height <= 0f) return false;
            float nx = (local.X - r.center.X) / (r.width * 0.5f);
            float ny = (local.Y - r.center.Y) / (r.height * 0.5f);
            return nx * nx + ny * ny <= 1f;
        }
        return r.Contains(local);
    }
}
