namespace Hearth;

/// <summary>Something with an opacity that fade tweens can change (images, labels, canvas groups).</summary>
public interface IFadable
{
    /// <summary>Opacity in [0, 1].</summary>
    float alpha { get; set; }
}
