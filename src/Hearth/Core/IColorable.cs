namespace Hearth;

/// <summary>Something with a colour that tweens and damage flashes can change (materials, images, labels).</summary>
public interface IColorable
{
    /// <summary>The colour.</summary>
    Color color { get; set; }
}
